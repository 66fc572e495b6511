/*
 * Turns each row of characters.yaml into a character with its missions. Character reads the row's
 * key as the visitor and gives each child row to Mission, which chooses the kind of record by the
 * entries it finds: takeover, then borrow, otherwise a buff.
 */
namespace Quillmoor.Core;

/// <summary>Reads characters.yaml.</summary>
internal sealed class CharactersReader(GoodsReader goods)
{
    /// <summary>The mission panel shows half of a buff's weight as its percentage.</summary>
    private const float WeightPerRatio = 2;

    /// <summary>
    /// Each child row counts as a mission, so any key here that is no VisitorMission throws.
    /// </summary>
    public SO_NPCEntityData Character(DataEntry row) =>
        new() { Visitor_Def = row.Name.As<Visitor>(), MissionsData = [.. row.Rows.Select(Mission)] };

    private SO_NPCEntityMissionData Mission(DataEntry row)
    {
        // A mission can be declined unless its row says "forced: true".
        var (mission, declinable) = (row.Name.As<VisitorMission>(), !row.Flag("forced"));
        // Tested first, so a row that has both takeover and borrow becomes a takeover.
        if (row.Find("takeover") is { } good)
        {
            return new SO_NPCEntityMissionData_Takeover
            {
                Mission = mission,
                Declinable = declinable,
                Ponderation = row["weight"].Float,
                MissionResourceData = goods.Named(good),
            };
        }
        if (row.Find("borrow") is { } borrower)
        {
            return new SO_NPCEntityMissionData_Borrow
            {
                Mission = mission,
                Declinable = declinable,
                Ponderation = row["weight"].Float,
                visitorMissionSubType = borrower.As<VisitorMissionSubType>(),
                Duration = row["minutes"].Int,
            };
        }
        var ratio = row["ratio"].Float;
        // The sign picks the family and the weight drops it: ratio -0.5 on Crops gives
        // DEBUFF_Crops with weight 1, while Ratio stays -0.5. Zero falls under DEBUFF.
        var subType = $"{(ratio > 0 ? "BUFF" : "DEBUFF")}_{row["buff"].Text}";
        return new SO_NPCEntityMissionData_Buff
        {
            Mission = mission,
            Declinable = declinable,
            Ponderation = WeightPerRatio * Math.Abs(ratio),
            visitorMissionSubType = Enum.TryParse<VisitorMissionSubType>(subType, out var target)
                ? target
                : throw row["buff"].Fault("must be Buildings, Animals or Crops"),
            Duration = row["minutes"].Int,
            Ratio = ratio,
        };
    }
}
