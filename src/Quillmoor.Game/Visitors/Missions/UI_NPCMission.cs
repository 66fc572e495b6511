/*
 * Shows a visitor's mission as one of two dialogs built together on one screen: the offer, or the
 * progress of a running mission. Both ShowInterface overloads lead to ShowOffer, which fills the
 * shared offer widgets from the giver, and ShowUIMissionInfo fills the other dialog. Either way
 * ends in ShowPart, which picks the visible dialog. Build must have run before any of them,
 * because it assigns the dialogs they use.
 */
namespace Quillmoor.Visitors;

/// <summary>A mission giver's offer, or how their mission is going. Only one of the two shows at a time.</summary>
public sealed partial class UI_NPCMission : Screen
{
    private const float TileHeight = 150;

    private readonly Speaker offer = new();
    private readonly AnswerRow answerRow = new("Mission_Generic_Accept", "Mission_Generic_Decline", "Mission_Generic_Wait");
    private readonly Picture effectPicture = new(size: 104);
    private readonly Label effectText = new Label(Theme.Number.Sized(32)).Left();
    private readonly Amount duration = new(Icons.Get("clock"), style: Theme.Number.Sized(32));
    private readonly Amount xpReward = new(Icons.Get("xp"));
    private readonly Amount coinReward = new(Icons.Get("coin"));
    private readonly Amount goodReward = new(null);
    private readonly Picture clapperboard = new(Icons.Get("video"), 56);
    private Dialog sellPanel = null!;
    /// <summary>
    /// Kept in a field because ShowOffer hides it for a video offer, which shows no reward.
    /// </summary>
    private Widget geRewardPanel = null!;

    /// <summary>The offer of a favour that pays.</summary>
    public void ShowInterface(NPCMission giver, Answers answers)
    {
        var reward = giver.Slot.RewardEarned;
        (xpReward.Value, coinReward.Value, goodReward.Value) = (reward.XpRew, reward.CoinsRew, reward.ResourceRew.Balance);
        // A reward whose good has no data gets a null sprite, and the next line then hides that
        // amount, so only experience and coins remain.
        goodReward.Icon.Sprite = Data_Manager.instance.FindResourceData(reward.ResourceRew.Resource_Def)?.sprActive;
        goodReward.Active = goodReward.Icon.Sprite != null;
        ShowOffer(giver, answers, needsVideo: false, canAccept: true);
    }

    /// <summary>The offer of a gift that is accepted by watching a video.</summary>
    public void ShowInterface(NPCMission giver, Answers answers, bool showAdsIntereactable) => ShowOffer(giver, answers, needsVideo: true, showAdsIntereactable);

    public void HideInterface() => Hide();

    protected override Widget Build()
    {
        // Index 0 puts the clapperboard ahead of whatever the button already holds.
        answerRow.btnYes.Add(clapperboard).SiblingIndex = 0;
        var effect = new Panel(Theme.Well)
        {
            new Row(gap: 18) { effectPicture, new Column(gap: 4) { effectText, duration.Aligned(Anchors.Left) } },
        }.Tall(TileHeight).Padded(20, 8).Growing();
        geRewardPanel = new Panel(Theme.DoneTile)
        {
            new Column(gap: 6) { Label.Translated(Theme.Hint, "NPCMission_Reward").OneLine(), new Row(gap: 22) { xpReward, coinReward, goodReward } },
        }.Sized(440, TileHeight).Padded(16, 8);
        // The title is left null here because ShowOffer sets it to the giver's name each time.
        sellPanel = new Dialog(null, onClose: HideInterface, Speaker.DialogWidth)
        {
            offer,
            new Row(gap: 24) { effect, geRewardPanel }.Stretched(Axes.X),
            answerRow,
        };
        // BuildInfo also assigns misionInfoPanel, which ShowPart needs even when only an offer is
        // shown.
        return new Widget { sellPanel, BuildInfo() }.Covering();
    }

    private static string TimeText(long milliseconds) =>
        HelperGameControl.GetCountDownFormat(HelperGameControl.TIME_FORMAT.MILISECONDS, milliseconds, compact: false);

    /// <summary>
    /// The two special kinds are matched first; any other mission falls through to its general
    /// text.
    /// </summary>
    private static string EffectOf(SO_NPCEntityMissionData mission) => mission switch
    {
        SO_NPCEntityMissionData_Takeover takeOver => LanguageManager.Text(takeOver.MissionResourceData.Name),
        SO_NPCEntityMissionData_Borrow => LanguageManager.Text("NPCMission_TruckAway"),
        _ => HelperGameControl.GetTextForMission(mission),
    };

    /// <summary>
    /// A take-over lasts as long as its good takes, so the mission's own Milliseconds is not used
    /// for it.
    /// </summary>
    private static long LengthOf(SO_NPCEntityMissionData mission) =>
        mission is SO_NPCEntityMissionData_Takeover takeOver ? Countdown.DurationOf(takeOver.MissionResourceData) : mission.Milliseconds;

    private void ShowOffer(NPCMission giver, Answers answers, bool needsVideo, bool canAccept)
    {
        // The giver must have a mission at this point; with none, reading its text below would
        // throw.
        var mission = giver.MissionData!;
        sellPanel.Title.Key = giver.Data.Name;
        offer.Show(giver.Data, LanguageManager.Text(mission.TxtMission));
        (effectPicture.Sprite, effectText.Text, duration.Label.Text) = (mission.Picture, EffectOf(mission), TimeText(LengthOf(mission)));
        (geRewardPanel.Active, clapperboard.Active) = (!needsVideo, needsVideo);
        answerRow.btnYes.Style = needsVideo ? Theme.Video : Theme.Confirm;
        // When false, the button stays in view but cannot be pressed.
        answerRow.btnYes.Interactable = canAccept;
        answerRow.Bind(answers);
        ShowPart(sellPanel);
    }

    /// <summary>
    /// Call this before starting a countdown, as ShowUIMissionInfo does: StopTasks would end one
    /// started earlier. Without that stop, the countdown of a mission shown before would go on
    /// writing to the same time label.
    /// </summary>
    private void ShowPart(Dialog part)
    {
        StopTasks();
        (sellPanel.Active, misionInfoPanel.Active) = (part == sellPanel, part == misionInfoPanel);
        AudioManager.Play(Sounds.Pop);
        BringToFront();
        Show();
    }
}
