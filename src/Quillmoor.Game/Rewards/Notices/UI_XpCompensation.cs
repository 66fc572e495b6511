/*
 * Trades surplus experience at level 25 for diamonds. CheckConditions works out the surplus, fills
 * in both amounts and tells whether there is anything to trade; AcceptCompensate works it out
 * again, takes it off, pays and saves.
 */
namespace Quillmoor.Rewards;

/// <summary>Trades the experience that piled up while level 25 was the last for diamonds, so that the player climbs on one level at a time.</summary>
public sealed class UI_XpCompensation : InstantPopUpBase
{
    private const int FormerTopLevel = 25;
    private const long XpPerDiamond = 10_000;

    private readonly Amount diamondTxt = new(Icons.Get("diamond"), style: Theme.Heading.Sized(64));
    private readonly Amount surplus = new(Icons.Get("xp"), style: Theme.Heading.Sized(64));

    private static PlayerData Player => GameControl.control.playerData;

    /// <summary>
    /// Leaves the player one point short of the next level: with 50,000 needed and 72,000 held,
    /// 22,001 are traded and 49,999 stay.
    /// </summary>
    private static long XpToCompensate =>
        Player.Level == FormerTopLevel && HelperGameControl.CheckLevelUp(0) ? Player.Xp - HelperGameControl.GetNextLevelXP() + 1 : 0;

    /// <summary>
    /// Rounds up, so that a started 10,000 pays a full diamond: 0 gives 0, 1 gives 1, 10,000 gives
    /// 1 and 10,001 gives 2.
    /// </summary>
    public static long DiamondsFromXp(long xp) => (xp + XpPerDiamond - 1) / XpPerDiamond;

    public override bool CheckConditions(bool ignoreAlreadyinitializeCheck)
    {
        (surplus.Value, diamondTxt.Value) = (XpToCompensate, DiamondsFromXp(XpToCompensate));
        return XpToCompensate > 0;
    }

    public void AcceptCompensate()
    {
        // Kept in a local because the property is worked out from Xp, which the next line lowers.
        long xp = XpToCompensate;
        Player.Xp -= xp;
        RewardManager.Instance.EarnReward(new StrRewardEarned(diamonds: (int)DiamondsFromXp(xp)), diamondTxt.ScreenCenter, SaleType.COMPENSATE);
        UI_Manager.instance.UpdateExpStats(Player.Xp, Player.Level);
        AutoSaveManager.ChangesMade = false;
        GameControl.control.SaveGame(backUpSave: true, cloudSave: true);
        Close();
    }

    protected override Widget Build() => new Dialog("xpCompensation_Title", width: 940)
    {
        Label.Translated(Theme.Body, "xpCompensation_Text"),
        new Panel(Theme.Well) { new Row(gap: 32) { surplus, new Picture(Icons.Get("arrow-right"), 72), diamondTxt } }.Padded(40, 24),
        new Button(Theme.Confirm, "shell_Claim", AcceptCompensate),
    };
}
