/*
 * Lays out the invitation screen and fills it from the player's data. Build creates the widgets
 * once and keeps those that change in fields; Refresh then sets their text, progress and
 * visibility, and makes the reward tiles anew. Open checks the connection, asks for an invite
 * code, refreshes and shows the screen. The buttons lead to the handlers in the other half of the
 * class, which call Refresh after a claim or a new recruit.
 */
namespace Quillmoor.Online;

/// <summary>The player's friend code, the rewards for those who enter it, and the place to enter somebody else's.</summary>
public sealed partial class FriendInviteTab : Screen
{
    private readonly Label shareCodeText = new Label(Theme.Heading).OneLine();
    private readonly Label recruitedText = new(Theme.OutlinedSmall);
    private readonly ProgressBar fillBar = new(Theme.GreenBar, width: 720, height: 48);
    private readonly Row rewardTiles = new(gap: 16);
    private readonly TextInput codeInputField = new TextInput(Theme.Input, "friends_SearchCode").Named("InviteCode");
    /// <summary>
    /// These stay null until Build assigns them inside its initializer. Refresh and OpenCodeEntry
    /// use them unchecked, so Build must have run first.
    /// </summary>
    private Button claimBtn = null!;
    private Button openInputField = null!;
    private Row inputFieldGo = null!;
    private Row introduceCodePanel = null!;
    private Row codeHasIntroduced = null!;
    private Panel codeEntry = null!;

    public void Open()
    {
        if (UI_FriendsLogic.RequireConnection())
        {
            // Comes before Refresh because Refresh prints the player's UniqueId.
            GameControl.control.EnsureInviteCode();
            UI_Manager.instance.HideSocialPanel();
            Refresh();
            Show();
        }
    }

    protected override Widget Build()
    {
        // Submitting the field does the same as the OK button. The argument is ignored because
        // OnEnterCode reads the field itself.
        codeInputField.OnSubmit = _ => OnEnterCode();
        fillBar.Add(recruitedText);
        return new Dialog("friendsInvite_Title", onClose: Hide, width: 1180)
        {
            Label.Translated(Theme.Body, "friendsInvite_Text"),
            new Panel(Theme.Well)
            {
                new Row(gap: 24)
                {
                    shareCodeText.Left().Growing(),
                    new Button(Theme.Diamond.Compact, "friendsInvite_Copy", OnShareBtn) { new Picture(Icons.Get("copy"), 44) },
                }.Stretched(Axes.X),
            }.Padded(32, 18).Stretched(Axes.X),
            rewardTiles,
            new Row(gap: 24) { new Picture(Icons.Get("friends"), 64), fillBar, (claimBtn = new Button(Theme.Confirm.Compact, "shell_Claim", OnClaimBtn)) }.Tall(76),
            (codeEntry = new Panel(Theme.Well)
            {
                (introduceCodePanel = new Row(gap: 20)
                {
                    Label.Translated(Theme.Small, "friendsInvite_HaveCode").Left().Growing(),
                    new Amount(Icons.Get("diamond"), DiamondsForEnteringACode),
                    (openInputField = new Button(Theme.Neutral.Compact, "friendsInvite_Enter", OpenCodeEntry)),
                    (inputFieldGo = new Row { codeInputField.Wide(280), new Button(Theme.Confirm.Compact, "shell_Ok", OnEnterCode) }.Hidden()),
                }.Stretched(Axes.X)),
                (codeHasIntroduced = new Row { new Picture(Icons.Get("check"), 56), Label.Translated(Theme.Body, "friendsInvite_Entered") }),
            }).Padded(32, 0).Tall(130).Stretched(Axes.X),
        };
    }

    /// <summary>
    /// The tile at an index belongs to the recruit at the same index. With three recruits, the
    /// first one paid, tile 0 looks done, tiles 1 and 2 look earned, and tiles 3 and 4 stay plain.
    /// Recruits is indexed only after the count has been checked.
    /// </summary>
    private static Panel RewardTile(RecruitFriendReward reward, int index)
    {
        var isEarned = index < Recruits.Count;
        var isPaid = isEarned && Recruits[index].rewClaimed;
        return new Panel(isPaid ? Theme.DoneTile : isEarned ? Theme.SelectedTile : Theme.Tile)
        {
            new Picture(reward.Picture, 150),
            new Label(Theme.Outlined, reward.rewType == RecruitRewType.Diamond ? LanguageManager.Grouped(reward.amount) : "").At(Anchors.Bottom, 0, 6),
            new Label(Theme.Hint, $"{index + 1}").At(Anchors.TopLeft, 16, -8),
            new Picture(Icons.Get("check"), 64).Named("Claimed").Over(Anchors.TopRight, -16, -16).Set(mark => mark.Active = isPaid),
        }.Sized(200, 200);
    }

    private void OpenCodeEntry()
    {
        (openInputField.Active, inputFieldGo.Active) = (false, true);
        // The row with the field starts hidden, so it is made active before the field takes the
        // focus.
        codeInputField.Focus();
    }

    /// <summary>
    /// Works everything out again from the player data, so it can be repeated at will. Three
    /// recruits of five give "3/5" and a bar at 0.6; without the cast to float, whole-number
    /// division would keep the bar at 0 until the last recruit.
    /// </summary>
    private void Refresh()
    {
        var rewards = RecruitFriendReward.Ladder;
        shareCodeText.Text = LanguageManager.Text("friendsInvite_Code", Player.UniqueId);
        (recruitedText.Text, fillBar.Value) = ($"{Recruits.Count}/{rewards.Count}", Recruits.Count / (float)rewards.Count);
        // The old tiles are cleared first, or each refresh would add another set. Select passes
        // each reward's position to RewardTile as its index.
        rewardTiles.Clear();
        rewardTiles.Add(rewards.Select(RewardTile));
        claimBtn.Active = !CheckRewClaimed();
        (introduceCodePanel.Active, codeHasIntroduced.Active) = (!Player.friendInvites.isInvited, Player.friendInvites.isInvited);
    }
}
