/*
 * Compares the records of each table with the values of its enum, so a missing id and a duplicate
 * are both caught. ContentCheck runs this set first and stops at its faults, which lets the other
 * sets look up records without testing for each one.
 */
namespace Quillmoor.Tools;

/// <summary>Every id that the code can name has exactly one record.</summary>
internal sealed class CoverageRules(Data_Manager data) : ContentRules
{
    /// <summary>Kinds that only label a saved record, and the ducks' place, which no farm has.</summary>
    private static readonly GridElement[] OffTheGrid =
    [
        GridElement.VisitorBase, GridElement.MissionBase, GridElement.FreeRoamingPets, GridElement.MysteryBox, GridElement.GoldenEgg,
        GridElement.DucksRestPlace,
    ];

    protected override void Check()
    {
        Once(data.Goods.Select(good => good.Resource_Def), _ => "goods.yaml", Resource.None);
        Once(data.Elements.Select(element => element.GridElement_Def), FileOf, [GridElement.None, .. OffTheGrid]);
        Once(data.TabGridEntities_Data.Select(entity => entity.GridEntity_Def), _ => "growing.yaml", GridEntity.None);
        Once(data.FreeRoamingPet_Data.Select(pet => pet.FreeRoamingPetType_Def), _ => "growing.yaml", FreeRoamingPetType.None);
        Once(data.NPCEntities_Data.Select(character => character.Visitor_Def), _ => "characters.yaml", Visitor.None);
        Once(data.NPCEntityMission_Data.Select(mission => mission.Mission), _ => "characters.yaml", VisitorMission.None);
        Once(data.BoosterData_Data.Select(booster => booster.Booster), _ => "rewards.yaml", Booster.None);
        // No absent value is given here, so each box type needs a record.
        Once(data.MysteryBox_Data.Boxes.Select(box => box.boxType), _ => "rewards.yaml");

        // Nothing ever scores for these two.
        Once(data.Achievements_Data.Select(medal => medal.Type), _ => "rewards.yaml",
            AchievementType.GatherResources, AchievementType.AddFriends);
    }

    /// <summary>
    /// Values in absent must have no record, and the rest exactly one. An unlisted id counts as 0,
    /// so it fails with "0 instead of 1"; an absent id that has a record fails with "1 instead of
    /// 0".
    /// </summary>
    private void Once<T>(IEnumerable<T> listed, Func<T, string> fileOf, params T[] absent) where T : struct, Enum
    {
        var counts = listed.CountBy(id => id).ToDictionary();
        foreach (var id in Enum.GetValues<T>())
        {
            var (count, wanted) = (counts.GetValueOrDefault(id), absent.Contains(id) ? 0 : 1);
            Need(count == wanted, fileOf(id), id, $"has {count} records instead of {wanted}");
        }
    }
}
