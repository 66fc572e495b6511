/*
 * Checks missions, achievements, boosters, mystery boxes and two economy rates. Check walks the
 * data list by list and hands missions to CheckMission and boxes to CheckBoxes, while the shorter
 * rules stand in its own body. Missions are judged by their identifiers, which must agree with the
 * character they belong to and with the class and values of their data.
 */
namespace Quillmoor.Tools;

/// <summary>Missions do what their names say, and every draw of a prize has something to give.</summary>
internal sealed class RewardRules(Data_Manager data) : ContentRules
{
    private const int Medals = 3;

    protected override void Check()
    {
        foreach (var character in data.NPCEntities_Data)
        {
            foreach (var mission in character.MissionsData)
            {
                // The owner is the text before the first underscore, so a visitor printed as ABC_1
                // has missions that begin with ABC.
                CheckMission(mission, owner: $"{character.Visitor_Def}".Split('_')[0]);
            }
        }
        foreach (var achievement in data.Achievements_Data)
        {
            int[][] tiers = [achievement.TotalScore, achievement.Xp, achievement.Diamonds];
            // The 0 in front makes the first score part of the comparison too. Lengths are tested
            // for all three lists, since each medal takes its score, experience and diamonds from
            // the same position.
            var sound = tiers.All(list => list.Length == Medals) && Rises([0, .. achievement.TotalScore]);
            Need(sound, "rewards.yaml", achievement.Type, $"needs {Medals} medals with rising scores");
        }
        foreach (var booster in data.BoosterData_Data)
        {
            Need(booster.Duration.Length == booster.Ratio.Length && Positive(booster.Duration),
                "rewards.yaml", booster.Booster, "needs a duration for each ratio");
        }
        CheckBoxes(data.MysteryBox_Data.Boxes);

        var rates = data.Static_Data;
        float[] every = [rates.Bonus_Har_Freq, rates.Bonus_Coll_Freq, rates.Bonus_Gath_Freq, rates.Bonus_Prod_Freq, rates.Bonus_Pets_Freq];
        // If the smallest of the five is above 0, so are the rest.
        Need(every.Min() > 0, "economy.yaml", "bonus_item_every", "must be above 0");
        Need(rates.DiamCost > 0, "economy.yaml", "coins_per_diamond", "must be above 0");
    }

    private void CheckMission(SO_NPCEntityMissionData mission, string owner)
    {
        // The kind expected in the name follows from the data. A ratio of 0.5 makes a BUFF and
        // -0.25 a DEBUFF; 0 and anything down from -1 are unsound. A takeover must name the good
        // made of its owner and "_A". Other classes land in the last arm, where only a real borrow
        // mission with a duration is sound.
        var (kind, sound) = mission switch
        {
            SO_NPCEntityMissionData_Buff buff => (buff.Ratio > 0 ? "BUFF" : "DEBUFF", buff is { Duration: > 0, Ratio: > -1 and not 0 }),
            SO_NPCEntityMissionData_Takeover takeover => ("TAKEOVER", $"{takeover.MissionResourceData.Resource_Def}" == $"{owner}_A"),
            _ => ("BORROW", mission is SO_NPCEntityMissionData_Borrow { Duration: > 0 }),
        };
        // The closing underscore belongs to the prefix, so the kind must be a whole word of the
        // name.
        Need($"{mission.Mission}".StartsWith($"{owner}_{kind}_"), "characters.yaml", mission.Mission, $"is written as a {kind} of {owner}");
        Need(sound, "characters.yaml", mission.Mission, "needs minutes above 0, a ratio above -1, or its character's own good");
    }

    private void CheckBoxes(SO_MysteryBox.StrBoxData[] boxes)
    {
        // Boxes are listed from the largest share down, and reversing them lets Rises do the test:
        // 100, 40, 10 is read as 0, 10, 40, 100.
        Need(boxes[0].rewardPerc == 100 && Rises([0, .. boxes.Select(box => box.rewardPerc).Reverse()]),
            "rewards.yaml", "boxes", "shares must fall from 100");
        foreach (var box in boxes)
        {
            Need(box.Reward.Any(prize => prize.IsCoin || prize.IsDiamond),
                "rewards.yaml", box.boxType, "needs coins or diamonds, which every level can win");
            Need(box.openDiamCost > 0 && box.Reward.All(prize => Positive(prize.Amount, prize.Prob)),
                "rewards.yaml", box.boxType, "its price, amounts and weights must be above 0");
            // Prizes without a good, whose Def is None, are skipped, as there is nothing to look
            // up.
            foreach (var prize in box.Reward.Where(prize => prize.Def != Resource.None))
            {
                // A good that names any grid element as its source is refused as a prize.
                Need(data.Good(prize.Def).Source == GridElement.None,
                    "rewards.yaml", box.boxType, $"can never give {prize.Def}, only tools, supplies and tickets");
            }
        }
    }
}
