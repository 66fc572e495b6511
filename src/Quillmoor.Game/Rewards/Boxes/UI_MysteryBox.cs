/*
 * Leads the player from a locked box to its reward. OpenLockedPopUp remembers the box's data for
 * the price and the chances; opening by diamonds or video goes through MysteryBoxLogic, which pays
 * and calls ShowRewardPanel on this same screen. ShowView does the switching, so the dialogs from
 * Build must exist before any view is asked for.
 */
namespace Quillmoor.Rewards;

/// <summary>Three views, one at a time: a locked box with its price, its chances, and what a box or the golden egg held.</summary>
public sealed partial class UI_MysteryBox : Screen
{
    private readonly Widget mystBoxLockImg = new();
    private readonly Amount diamondCostTxt = new(Icons.Get("diamond"), style: Theme.Diamond.Text);
    private readonly TileGrid probContent = new(columns: 6) { CentersLastRow = true };
    private Dialog panelUnlock = null!;
    private Dialog panelProb = null!;
    private Button claimBoxBtn = null!;
    private Button openMystBoxWithAdBtn = null!;
    private SO_MysteryBox.StrBoxData lockedBox;

    private static MysteryBoxLogic Logic => MainSceneLogic.instance!.MysteryBoxLogic;

    public void OpenLockedPopUp(MystBoxType type)
    {
        lockedBox = Array.Find(Data_Manager.instance.MysteryBox_Data.Boxes, box => box.boxType == type);
        mystBoxLockImg.Clear();
        mystBoxLockImg.Add(new Showcase(Models.Picture(MysteryBox.ModelOf(type)), 340));
        diamondCostTxt.Value = lockedBox.openDiamCost;
        // Set at every opening, since OpenForVideo hides the button after use.
        openMystBoxWithAdBtn.Active = RewardedVideo.IsAvailable(AdsBuilding.MYSTERY_BOXES_OPEN);
        ShowView(panelUnlock);
    }

    protected override Widget Build() => new Widget
    {
        (panelUnlock = new Dialog("mysteryBox_title", Decline, width: 1040)
        {
            new Widget { mystBoxLockImg, new Picture(Icons.Get("lock"), 120).At(Anchors.BottomRight, 10, 10) },
            Label.Translated(Theme.Body, "mysteryBox_locked"),
            new Button(Theme.Quiet.Compact, "mysteryBox_chances", ShowProbabilities) { new Picture(Icons.Get("info"), 44) },
            new Row(gap: 32)
            {
                (claimBoxBtn = new Button(Theme.Diamond, "mysteryBox_open", OpenForDiamonds) { diamondCostTxt }),
                (openMystBoxWithAdBtn = new Button(Theme.Video, "mysteryBox_openFree", OpenForVideo) { new Picture(Icons.Get("video"), 56) }),
            },
        }),
        (panelProb = new Dialog("mysteryBox_chances", () => ShowView(panelUnlock)) { probContent }),
        (panelReward = BuildRewardView()),
    }.Covering();

    /// <summary>
    /// Turns the other two dialogs off before the screen is shown, so a reward replaces the locked
    /// view without a Hide in between.
    /// </summary>
    private void ShowView(Dialog view)
    {
        foreach (var dialog in (Dialog[])[panelUnlock, panelProb, panelReward])
        {
            dialog.Active = dialog == view;
        }
        Show();
    }

    private void ShowProbabilities()
    {
        // The same list and weights that GenBoxReward draws from, so the chances shown follow the
        // draw's own rule.
        var prizes = HelperGameControl.EligibleBoxRewards(lockedBox);
        double sum = prizes.Sum(prize => prize.Prob);
        probContent.Clear();
        // The weights need not add up to 100: weights of 30, 20 and 10 sum to 60 and show as 50,
        // 33.3 and 16.7 percent. The sum is a double, which keeps the fractions.
        probContent.Add(prizes.Select(prize => new UI_MystBox_Prob(Prize.Of(HelperGameControl.RewardOf(prize)), prize.Prob * 100 / sum)));
        ShowView(panelProb);
    }

    /// <summary>
    /// Whether the player can afford the price is checked in OpenMysteryBox, which opens the shop
    /// instead when the diamonds are too few.
    /// </summary>
    private void OpenForDiamonds() => GameControl.control.CheckDoubleTap(claimBoxBtn, () => Logic.OpenMysteryBox(lockedBox.openDiamCost));

    private void OpenForVideo() => RewardedVideo.Play(AdsBuilding.MYSTERY_BOXES_OPEN, watched =>
    {
        openMystBoxWithAdBtn.Active = false;
        if (watched)
        {
            Logic.OpenMysteryBox(diamCost: 0);
        }
    });

    /// <summary>
    /// Closing the locked view gives the box up: it sinks, and its record becomes SecondLocked, so
    /// the next waits for more than thirty minutes. Closing the chances only leads back to the
    /// locked view.
    /// </summary>
    private void Decline()
    {
        Logic.DeclineBox();
        Hide();
    }
}
