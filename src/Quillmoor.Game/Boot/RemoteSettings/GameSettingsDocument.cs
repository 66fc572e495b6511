/*
 * Reads the economy's remote settings from a JSON object and writes them over the values in
 * GameControl and Data_Manager. Parse is the one way to get an instance, and ApplyTo then goes
 * through levels, single switches, wheel, animal prices and storages. The readers Number, Whole
 * and Switch give null for an unusable member, and callers then keep the present value. ApplyTo
 * changes the shared game data in place and keeps no earlier values, so it cannot be undone from
 * here.
 */
using System.Text.Json;

namespace Quillmoor.Boot;

/// <summary>The remote document that tunes the economy. A member that is absent or of the wrong type changes nothing.</summary>
public sealed class GameSettingsDocument
{
    private const int TunableLevels = 50;
    private const int WheelSlots = 8;
    private const int AnimalPriceTiers = 3;

    /// <summary>
    /// Name is a stem that gets a tier number, as in chickenCost1 to chickenCost3, while Pen is
    /// already a complete member name.
    /// </summary>
    private static readonly (GridEntity Animal, string Name, string Pen)[] Animals =
    [
        (GridEntity.Chicken, "chickenCost", "chickenCoopCost"),
        (GridEntity.Cow, "cowCost", "cowPastureCost"),
        (GridEntity.Pig, "pigCost", "pigPenCost"),
        (GridEntity.Sheep, "sheepCost", "sheepPastureCost"),
        (GridEntity.Goat, "goatCost", "goatYardCost"),
    ];

    /// <summary>The first word found in a slot's value decides its prize.</summary>
    private static readonly (string Word, GameControl.WheelOfFortunePrizeType Prize)[] PrizeWords =
    [
        ("diamonds", GameControl.WheelOfFortunePrizeType.diamonds),
        ("star", GameControl.WheelOfFortunePrizeType.jackpot_star),
        ("normal", GameControl.WheelOfFortunePrizeType.normal_resource),
        ("supplies", GameControl.WheelOfFortunePrizeType.supplies_resource),
    ];

    /// <summary>
    /// Is always a JSON object, as Parse checks; TryGetProperty would throw on any other kind.
    /// </summary>
    private readonly JsonElement root;

    private GameSettingsDocument(JsonElement root) => this.root = root;

    public int? Version => Whole("version");

    /// <summary>Null unless the text is a JSON object.</summary>
    public static GameSettingsDocument? Parse(string? text)
    {
        try
        {
            // The serializer returns an element that owns its data, so it can be kept in a field
            // with no JsonDocument to dispose of.
            var root = JsonSerializer.Deserialize<JsonElement>(text ?? "");
            return root.ValueKind == JsonValueKind.Object ? new GameSettingsDocument(root) : null;
        }
        catch (JsonException)
        {
            // Malformed text counts as no document, so callers have just one case to test for.
            return null;
        }
    }

    public void ApplyTo(GameControl control, Data_Manager data)
    {
        ApplyLevels(data);
        control.diamondsAmountReceivedFromMike = Whole("mikeGems") ?? control.diamondsAmountReceivedFromMike;
        control.hideVideoBuilding = Switch("hideVideoBuilding") ?? control.hideVideoBuilding;
        control.hideShop = Switch("hideShop") ?? control.hideShop;
        control.marketExpireTime = Whole("marketExpireTime") ?? control.marketExpireTime;
        control.marketExpireProb = Whole("marketExpireProb") ?? control.marketExpireProb;
        control.marketExpireLimit = Whole("marketExpireLimit") ?? control.marketExpireLimit;
        control.tutOkSecs = Whole("tutOkSecs") ?? control.tutOkSecs;
        ApplyWheel(control);
        ApplyAnimalPrices(data);
        // The |= operator calls ApplyStorage even when the flag is already true, and a flag once
        // set is not cleared by a document that leaves the storage out.
        control.barnRemoteSettingsLoaded |= ApplyStorage("barn", data, GridElement.Barn, size => control.barnInitialStorage = size);
        control.siloRemoteSettingsLoaded |= ApplyStorage("silo", data, GridElement.Silo, size => control.siloInitialStorage = size);
    }

    private void ApplyLevels(Data_Manager data)
    {
        var levels = data.LevelProgression_Data.LevelsProgresion;
        for (int i = 0; i < Math.Min(TunableLevels, levels.Length); i++)
        {
            // Member names count from 1 and the array from 0, so lpp1 sets levels[0], which has no
            // predecessor to exceed. Later entries are compared with the previous level as it
            // stands after this pass: once lpp2 has set 120, an lpp3 of 110 is refused and the
            // third level keeps its points.
            if (Whole($"lpp{i + 1}") is { } points && (i == 0 || points > levels[i - 1].Points))
            {
                levels[i].Points = points;
            }
        }
    }

    private void ApplyWheel(GameControl control)
    {
        control.wheelOfFortuneLevel = Whole("wheelOfFortuneLevel") ?? control.wheelOfFortuneLevel;
        control.hideWheelOfFortune = Switch("hideWheelOfFortune") ?? control.hideWheelOfFortune;
        // Whole has cut off the fraction by now, so 0.5 becomes 0 and is refused like a negative
        // number.
        if (Whole("WheelOfFortuneStarMult") is > 0 and var multiplier)
        {
            control.WheelOfFortuneStarMult = multiplier;
        }
        for (int slot = 0; slot < WheelSlots; slot++)
        {
            // Slots count from 0, unlike levels and tiers. The raw text is searched, so the word
            // is found in whatever type of value the member has.
            string value = root.TryGetProperty($"WheelOfFortunePrize{slot}", out var member) ? member.GetRawText() : "";
            // The order of PrizeWords settles a value with several words: "normal_star" gives the
            // star prize, since "star" comes before "normal" in the table. FindIndex gives -1 when
            // no word fits, and the slot is then left alone.
            if (Array.FindIndex(PrizeWords, entry => value.Contains(entry.Word, StringComparison.Ordinal)) is >= 0 and var found)
            {
                control.WOF_addIndex(PrizeWords[found].Prize, slot);
            }
            // A weight of 0 is accepted here, while a negative one keeps the present weight.
            if (Whole($"WheelOfFortuneProb{slot}") is >= 0 and var weight)
            {
                control.WheelOfFortuneProbabilities[slot] = weight;
            }
        }
    }

    private void ApplyAnimalPrices(Data_Manager data)
    {
        foreach (var (animal, name, penName) in Animals)
        {
            var costs = ((SO_ResGenEntity)data.FindGridEntityData(animal)!).Costs;
            // The smaller bound protects animals with fewer than three costs; costs beyond the
            // third are not tunable.
            for (int tier = 0; tier < Math.Min(AnimalPriceTiers, costs.Length); tier++)
            {
                costs[tier] = Whole($"{name}{tier + 1}") ?? costs[tier];
            }
            if (Whole(penName) is { } price)
            {
                data.FindResGenByEntityData(animal)!.Cost_ToBuild = price;
            }
        }
    }

    /// <summary>True when the document says anything about this storage.</summary>
    private bool ApplyStorage(string prefix, Data_Manager data, GridElement building, Action<int> setInitialSize)
    {
        // The ref makes the assignments below reach the stored first entry; a plain local would
        // change a copy if the entry is a struct.
        ref var growth = ref ((SO_GridEle_StorageBuildingData)data.FindGridElementData(building)!).StorageProg[0];
        int? initialSize = Whole(prefix + "InitialStorage");
        int? increment = Whole(prefix + "UpgradeInc");
        // A value below 1 is treated as absent, both for the growth and for the result.
        double? percent = Number(prefix + "FunctA") is >= 1 and var value ? value : null;
        double? offset = Number(prefix + "FunctB");

        if (initialSize is { } size)
        {
            setInitialSize(size);
        }
        growth.Increment = increment ?? growth.Increment;
        // The member is a percentage and the field a factor, so 150 becomes about 1.5. The
        // multiplication binds before ??, so a null percentage keeps the present factor.
        growth.funct_a = (float?)percent * 0.01f ?? growth.funct_a;
        growth.funct_b = (float?)offset ?? growth.funct_b;
        // Counts what was accepted, so a document whose sole storage member is a FunctA of 0.5
        // gives false.
        return (initialSize ?? increment ?? percent ?? offset) is not null;
    }

    private double? Number(string name) =>
        root.TryGetProperty(name, out var member) && member.ValueKind == JsonValueKind.Number ? member.GetDouble() : null;

    /// <summary>
    /// The cast drops the fraction, so 2.9 reads as 2.
    /// </summary>
    private int? Whole(string name) => (int?)Number(name);

    /// <summary>
    /// Accepts just the JSON literals true and false; a 1 or a "true" in quotes gives null.
    /// </summary>
    private bool? Switch(string name) =>
        root.TryGetProperty(name, out var member) && member.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? member.GetBoolean()
            : null;
}
