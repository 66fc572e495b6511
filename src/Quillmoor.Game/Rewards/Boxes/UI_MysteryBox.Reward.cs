/*
 * Fills one reused dialog with a reward and keeps that reward in a field. DoubleForVideo reads the
 * field later, when the video ends, for both the new count and the second payment. BuildRewardView
 * assigns the dialog and its button, so the screen must be built before ShowRewardPanel is called.
 */
namespace Quillmoor.Rewards;

// The view of what was found, which has been paid already, and the video that pays it again.
public sealed partial class UI_MysteryBox
{
    private readonly Picture mystBoxRewardImg = new(size: 260);
    private readonly Widget rewardImage = new();
    private readonly Label txtRewardCount = new Label(Theme.Banner).OneLine();
    private readonly Label txtRewardText = new(Theme.Body);
    private readonly Label goRewardCongratsText = Label.Translated(Theme.Heading.Colored(Theme.Good), "mysteryBox_congrats");
    private Dialog panelReward = null!;
    private Button doubleRewardBtn = null!;
    private StrRewardEarned reward;

    /// <param name="modelName">What the reward came out of.</param>
    public void ShowRewardPanel(StrRewardEarned found, string titleKey, string modelName, bool offersDouble)
    {
        reward = found;
        var prize = Prize.Of(found);
        (panelReward.Title.Key, mystBoxRewardImg.Sprite) = (titleKey, Models.Picture(modelName));
        // The dialog serves one reward after another, so the last picture is taken out first.
        rewardImage.Clear();
        rewardImage.Add(new Showcase(prize.Picture, 240));
        txtRewardCount.Text = $"x{LanguageManager.Grouped(prize.Amount)}";
        txtRewardText.Text = LanguageManager.Text("mysteryBox_Double_Reward_got", prize.Amount, LanguageManager.Text(prize.TitleKey));
        (goRewardCongratsText.Active, doubleRewardBtn.Active) = (false, offersDouble);
        ShowView(panelReward);
        rewardImage.PopIn(0.5f);
        AudioManager.Play(Sounds.Achievement);
    }

    /// <summary>
    /// The title stays empty here because ShowRewardPanel sets its key, which differs between a box
    /// and the egg.
    /// </summary>
    private Dialog BuildRewardView() => new(titleKey: null, Hide, width: 1040)
    {
        new Row(gap: 28) { mystBoxRewardImg, new Picture(Icons.Get("arrow-right"), 72), rewardImage, txtRewardCount }.Padded(0, 24),
        goRewardCongratsText,
        txtRewardText,
        new Row(gap: 32)
        {
            new Button(Theme.Confirm, "shell_Ok", Hide),
            (doubleRewardBtn = new Button(Theme.Video, "videoAdd_double", DoubleForVideo) { new Picture(Icons.Get("video"), 56) }),
        },
    };

    private void DoubleForVideo() => RewardedVideo.Play(AdsBuilding.MYSTERY_BOXES, watched =>
    {
        // The button goes whether or not the video was watched to the end, so one showing doubles
        // a reward once at most.
        doubleRewardBtn.Active = false;
        if (watched)
        {
            txtRewardCount.Text = $"x{LanguageManager.Grouped(2 * Prize.Of(reward).Amount)}";
            (txtRewardText.Key, goRewardCongratsText.Active) = ("mysteryBox_Double_Reward_text", true);
            // Pays the single amount, not the doubled one: for 250 coins the count now reads x500,
            // of which 250 were paid before the panel opened.
            RewardManager.Instance.EarnReward(reward, Display.Center, SaleType.MYSTERY_BOX_DOUBLE);
        }
    });
}
