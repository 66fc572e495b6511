/*
 * Turns the visitors' missions on the player's own farm into changes to production time.
 * GetOffsetProduction adds up milliseconds for a stretch of work, and Countdown.For stores that
 * sum as the wait's buff offset, while GetShowMode only picks how the time is displayed. Both read
 * the same list of buffs and let Concerns decide which kinds of producer a mission touches.
 */
using static Quillmoor.Core.VisitorMission;

namespace Quillmoor.Production;

/// <summary>How the visitors' missions speed producers up or slow them down.</summary>
public static class MissionBuffs
{
    /// <summary>Milliseconds that the missions add to work that runs from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static long GetOffsetProduction(GridElement producer, long start, long end)
    {
        long offset = 0;
        foreach (var buff in FarmRecords.Own.GridEleNPCMissionBase.MissionsBuffs)
        {
            // The overlap is in milliseconds, and is zero or negative when the mission and the
            // work never meet. Countdown.For passes the good's own duration as the window, so time
            // added by a debuff is not part of it.
            var overlap = Math.Min(buff.StartTime + buff.Duration * Countdown.Minute, end) - Math.Max(buff.StartTime, start);
            if (overlap > 0 && Concerns(buff.Mission, producer))
            {
                // A ratio of 0.5 over 1,800,000 ms saves 600,000, so the offset falls by that; a
                // ratio of -0.5 "saves" -1,800,000, so it grows.
                offset -= Countdown.TimeSaved(overlap, buff.Ratio);
            }
        }
        return offset;
    }

    /// <summary>By the last mission that is at work on that kind right now.</summary>
    public static ShowTextMode GetShowMode(GridElement producer)
    {
        var now = GameControl.ServerTime;
        // Last means last in the list, not latest to start, and both time bounds are exclusive.
        var ratio = FarmRecords.Own.GridEleNPCMissionBase.MissionsBuffs.FindLast(buff =>
            buff.StartTime < now && now < buff.StartTime + buff.Duration * Countdown.Minute && Concerns(buff.Mission, producer)).Ratio;
        return ratio > 0 ? ShowTextMode.Buff : ratio < 0 ? ShowTextMode.Debuff : ShowTextMode.Regular;
    }

    /// <summary>
    /// A mission without an arm here affects neither the offset nor the text mode.
    /// </summary>
    public static bool Concerns(VisitorMission mission, GridElement producer) => mission switch
    {
        MIKE_BUFF_AllCrops or PETER_BUFF_AllCrops or SARAH_DEBUFF_AllCrops => producer == GridElement.HarvestGround,
        HENRY_BUFF_Bakery or MIKE_BUFF_Bakery => producer == GridElement.Bakery,
        PETER_BUFF_FeedMill or HENRY_BUFF_FeedMill or PETER_DEBUFF_FeedMill or BRUTUS_DEBUFF_FeedMill => producer == GridElement.FeedMill,
        PETER_BUFF_Loom => producer == GridElement.Loom,
        PETER_BUFF_PopcornPot => producer == GridElement.PopcornPot,
        PETER_BUFF_SewingMachine => producer == GridElement.SewingMachine,
        HENRY_BUFF_BBQGrill => producer == GridElement.BBQGrill,
        LUKE_BUFF_AllAnimals or MIKE_DEBUFF_AllAnimals =>
            Data_Manager.instance.Element(producer).GridElement_Category == GridElementCategory.ResGenContainer,
        LUKE_BUFF_Chicken or MIKE_BUFF_Chicken or ELVIRA_BUFF_Chicken => producer == GridElement.ChickenCoop,
        ELVIRA_BUFF_Pig => producer == GridElement.PigPen,
        _ => false,
    };
}
