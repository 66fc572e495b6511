/*
 * Builds and fills the four views of the harvest popup: the running race, the wait for results,
 * the verdict with its claim button, and the rules. Build creates the views once and keeps them;
 * the drawing methods then refill the labels, pictures and rows inside them and use SwitchTo to
 * leave one view active. RefreshUI and its routines choose which view is drawn, both on opening
 * and when a timer reaches its mark. The target good and the player's own row are read through
 * Competition, so one must be present before the running view or the results are drawn.
 */
namespace Corvane.LiveOps.Views.Competition;

// The four views, of which one shows at a time.
public sealed partial class CompetitionHarvestPopup
{
    private const float ViewWidth = 1380;
    private const float ViewHeight = 700;
    private const float SideWidth = 470;
    private const int FewRows = 3;
    private const float SpinDegreesPerSecond = 240;

    private readonly Widget views = new();
    private readonly RankingList rankingList = new();
    private readonly LiveOpsTimer _competitionTimer = new(Theme.Number);
    private readonly LiveOpsTimer _claimWaitTimer = new(Theme.Number);
    private readonly Label timerCaption = new(Theme.Hint);
    private readonly Label targetName = new(Theme.Heading.Sized(54));
    private readonly Widget targetPicture = new();
    private readonly Widget resultPicture = new();
    private readonly Label verdict = new(Theme.Heading);
    private readonly HarvestRankingRowViewController _userResultsView = new();
    private readonly Row _givenItemsContainer = new(gap: 40);
    private readonly Column prizeTable = new(gap: 10);
    private readonly Picture _loadingView = new(Icons.Get("refresh"), 72);
    /// <summary>
    /// Laid over the ranking list inside the same well, so it lets clicks through to the rows
    /// beneath it.
    /// </summary>
    private readonly Widget fewRivalsNote =
        new Column { new Picture(Icons.Get("friends"), 150), Label.Translated(Theme.Hint, "harvest_FewRivals") }.Wide(560).At(Anchors.Bottom, 0, 130).ClickThrough();

    /// <summary>
    /// These four containers and the claim button stay null until Build has run, so nothing may
    /// switch or draw views before that.
    /// </summary>
    private Widget _activeContainer = null!;
    private Widget _waitClaimContainer = null!;
    private Widget _claimContainer = null!;
    private Widget _infoContainer = null!;
    private Button _claimButton = null!;

    protected override Widget Build()
    {
        // Each of these moments changes the phase, so the handler does not pick a view itself but
        // lets RefreshUI judge the phase anew. That is how an open popup moves from running to
        // waiting to results.
        _competitionTimer.OnScheduleStart += RefreshUI;
        _competitionTimer.OnScheduleEnd += RefreshUI;
        _claimWaitTimer.OnScheduleEnd += RefreshUI;
        _activeContainer = views.Add(RunningView());
        _waitClaimContainer = views.Add(WaitingView());
        _claimContainer = views.Add(ClaimView());
        _infoContainer = views.Add(InfoView());
        var dialog = new Dialog("harvest_Title", Close) { views.Sized(ViewWidth, ViewHeight) };
        dialog.Frame.Add(_loadingView.Named("RankingLoading").Over(Anchors.BottomRight, -112, 102));
        return dialog;
    }

    /// <summary>
    /// Scaling by the frame time keeps the speed the same at any frame rate: 240 degrees a second
    /// makes a full turn in 1.5 seconds.
    /// </summary>
    protected override void OnUpdate() => _loadingView.Rotation -= SpinDegreesPerSecond * Time.Delta;

    /// <summary>
    /// The side keeps its fixed width and the main part takes what is left: 1380 - 470 - 50 for the
    /// gap gives 860.
    /// </summary>
    private static Row SideBySide(Widget side, Widget main) => new Row(gap: 50) { side.Wide(SideWidth), main.Growing() }.Stretched();

    private static Panel Sunken(ScrollView list) => new Panel(Theme.Well) { list.Stretched() }.Tall(ViewHeight).Padded(16);

    private Widget RunningView() => SideBySide(
        new Column(gap: 12)
        {
            targetPicture.Sized(270, 280),
            Label.Translated(Theme.Body, "harvest_Goal"),
            targetName.OneLine(),
            timerCaption.OneLine(),
            _competitionTimer.OnPlate(),
            new Button(Theme.Neutral.Compact, "harvest_Rules", OpenInfoPopUp) { new Picture(Icons.Get("info"), 44) },
        },
        Sunken(rankingList).Set(well => well.Add(fewRivalsNote))).Named("CompetitionRunning");

    private Widget WaitingView() => SideBySide(
        new Widget { new Showcase(Models.Picture(nameof(Visitor.ANNE)), 400) },
        new Column(gap: 32)
        {
            new Row { Enumerable.Range(1, 3).Select(HarvestRankingRowViewController.PlaceMark) },
            Label.Translated(Theme.Heading, "harvest_Waiting"),
            Label.Translated(Theme.Body, "harvest_WaitingAbout"),
            _claimWaitTimer.OnPlate(),
            new Button(Theme.Confirm, "shell_Ok", Close),
        }).Named("CompetitionWaiting");

    /// <summary>
    /// The claim button is assigned while the column is being filled, because DrawResultsToCome,
    /// DrawResults and ClaimReward change it later.
    /// </summary>
    private Widget ClaimView() => SideBySide(
        resultPicture,
        new Column(gap: 44) { verdict, _userResultsView, _givenItemsContainer, (_claimButton = new Button(Theme.Confirm, "shell_Claim", ClaimReward)) })
        .Named("CompetitionResults");

    private Widget InfoView() => SideBySide(
        new Column(gap: 28)
        {
            new Picture(Icons.Get("trophy"), 170),
            Label.Translated(Theme.Small.Sized(30), "harvest_RulesAbout"),
            new Button(Theme.Neutral, "shell_Back", CloseInfoPopUp),
        },
        Sunken(new ScrollView(Axes.Y, prizeTable))).Named("CompetitionRules");

    private void SwitchTo(Widget shown)
    {
        foreach (var view in views)
        {
            view.Active = view == shown;
        }
        // A fetch that RefreshUI stops midway never reaches its own line that hides the loading
        // icon, so each switch hides it. FetchRanking must therefore turn it on after the switch,
        // not before.
        _loadingView.Active = false;
    }

    private void OpenInfoPopUp()
    {
        prizeTable.Clear();
        foreach (var (index, reward) in ConfigManager.GetLiveOpsCompetitionRewards<HarvestCompetition>().Index())
        {
            // Rewards are listed by place, counted from zero here: index 0 is marked as place 1,
            // which matches the Position - 1 lookup in PrizesOf.
            var row = new Row(gap: 72) { new Widget { HarvestRankingRowViewController.PlaceMark(index + 1) }.Wide(110), PrizeViews(reward.GivenItems, 92), new Spacer() };
            prizeTable.Add(new Panel(Theme.Tile) { row.Stretched() }.Tall(125).Stretched(Axes.X));
        }
        SwitchTo(_infoContainer);
    }

    /// <summary>
    /// Only the running view has a button to the rules, so going back leads there. Nothing is
    /// redrawn, since the view kept its contents while hidden.
    /// </summary>
    private void CloseInfoPopUp() => SwitchTo(_activeContainer);

    private static IEnumerable<Widget> PrizeViews(IEnumerable<LiveOpsPrize> prizes, float side) =>
        LiveOpsPrize.CurrenciesFirst(prizes).Select(prize => new LiveOpsGivenItem(prize, side));

    private void DrawRunningView(HarvestCompetition competition)
    {
        SwitchTo(_activeContainer);
        targetPicture.Clear();
        targetPicture.Add(new Showcase(TargetGood.sprActive, 220));
        targetName.Key = TargetGood.Name;
        // A player can be enrolled before the competition has begun by their own clock, so the
        // running view also serves as a countdown to the start.
        timerCaption.Key = competition.hasNotStartedYet() ? "harvest_StartsIn" : "harvest_EndsIn";
        _competitionTimer.SetSchedule(competition.Schedule);
        DrawRanking();
    }

    private void DrawRanking()
    {
        // Before the first refresh there is no ranking; an empty list then clears the rows and
        // brings up the note about few rivals, as 0 is within the limit of 3.
        var ranking = Competition!.Ranking ?? [];
        rankingList.UpdateRankingViews(ranking, TargetGood);
        fewRivalsNote.Active = ranking.Count <= FewRows;
    }

    private void DrawWaitingView(HarvestCompetition competition)
    {
        SwitchTo(_waitClaimContainer);
        // The timer needs the local wall clock. If the end reads 20:00, the wait is 6 hours and
        // the offset is +2, results are due at 02:00 UTC and the countdown aims at 04:00.
        _claimWaitTimer.SetEndTime(competition.GetResultsAvailableTime());
    }

    private void DrawResultsToCome()
    {
        SwitchTo(_claimContainer);
        DrawVerdict("harvest_Counting", new Picture(Icons.Get("trophy"), 340) { Grey = true }, row: null, prizes: []);
        // Until the final ranking has been fetched, a claim would pay by the saved places, which
        // may be out of date.
        _claimButton.Interactable = false;
    }

    private void DrawResults()
    {
        // A missing row or one without points yields an empty list, so having prizes is the whole
        // test for a win. A place beyond the last reward counts as a loss too.
        var prizes = HarvestCompetition.PrizesOf(OwnRow);
        bool hasWon = prizes.Count > 0;
        DrawVerdict(hasWon ? "harvest_Won" : "harvest_Lost", hasWon ? new Showcase(Icons.Get("trophy"), 340) : new Picture(Icons.Get("basket"), 340), OwnRow, prizes);
        resultPicture.PopIn(0.4f);
        // The button runs ClaimReward after a loss as well: it gives nothing then, but still marks
        // the competition as claimed and closes the popup.
        _claimButton.Caption!.Key = hasWon ? "shell_Claim" : "shell_Ok";
        _claimButton.Interactable = true;
        if (hasWon)
        {
            AudioManager.Play(Sounds.Achievement);
        }
    }

    private void DrawVerdict(string textKey, Widget picture, PlayerRanking? row, IEnumerable<LiveOpsPrize> prizes)
    {
        verdict.Key = textKey;
        resultPicture.Clear();
        resultPicture.Add(picture);
        _userResultsView.Active = row is not null;
        if (row is not null)
        {
            _userResultsView.SetData(row, TargetGood);
        }
        _givenItemsContainer.Clear();
        _givenItemsContainer.Add(PrizeViews(prizes, 160));
    }
}
