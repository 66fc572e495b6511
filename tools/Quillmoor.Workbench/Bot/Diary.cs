namespace Quillmoor.Workbench;

/// <summary>How a farm stood when it reached a level.</summary>
/// <param name="Played">Time at the screen since the first launch.</param>
/// <param name="Passed">Time on the calendar since then.</param>
public sealed record Milestone(int Level, TimeSpan Played, TimeSpan Passed, long Coins, long Diamonds, int Silo, int Barn);

/// <summary>What a <see cref="Bot"/> has reached, made, built and seen, and what it has not.</summary>
public sealed class Diary(TestGame game)
{
    private static readonly TutStep[] Lessons =
    [
        TutStep.Welcome, TutStep.CoopTalk, TutStep.BakeryTalk, TutStep.FeedMillTalk, TutStep.OrderTalk, TutStep.NamingTalk,
        TutStep.NeighbourGreets, TutStep.MarketTalk, TutStep.MailboxTalk, TutStep.DockTalk, TutStep.TicketTalk, TutStep.LandTalk,
        TutStep.MineTalk, TutStep.FishingTalk, TutStep.LobsterTalk,
    ];

    private readonly DateTimeOffset start = game.Clock.Now;
    private readonly List<Milestone> milestones = [];
    private readonly HashSet<Resource> made = [];
    private readonly HashSet<string> built = [];
    private readonly HashSet<TutStep> lessonsSeen = [];
    private readonly HashSet<int> levelsWithStory = [];
    private TimeSpan away;

    public event Action<Milestone>? LevelReached;

    /// <summary>Every kind that the farm's build menu sells.</summary>
    public static IEnumerable<SO_GridDragableData> Menu =>
        Data_Manager.instance.Get_UI_GridElements_Data(SceneType.ResorucesHub)!.SelectMany(tab => tab ?? []);

    public static int TopLevel => Data_Manager.instance.LevelProgression_Data.LevelsProgresion.Length;

    public IReadOnlyList<Milestone> Milestones => milestones;

    public TimeSpan Played => Passed - away;

    public TimeSpan Passed => game.Clock.Now - start;

    /// <summary>The play time at which the tutorial's main part ended.</summary>
    public TimeSpan? Tutorial { get; private set; }

    /// <summary>That left with a full cargo.</summary>
    public int Ships { get; internal set; }

    /// <summary>When a level was last reached, or anything made or built for the first time.</summary>
    public DateTimeOffset LastNews { get; private set; } = game.Clock.Now;

    /// <summary>Of the goods that have a producer, and that some level unlocks.</summary>
    public IEnumerable<SO_ResourceData> NeverMade => Data_Manager.instance.Goods
        .Where(good => !made.Contains(good.Resource_Def) && good.Source != GridElement.None && good.UnlockLevel <= TopLevel);

    public IEnumerable<SO_GridDragableData> NeverBuilt => Menu.Where(kind => !HasBuilt(kind));

    public IEnumerable<TutStep> LessonsNeverSeen => Lessons.Except(lessonsSeen);

    public IEnumerable<StoryScene> StoriesNeverSeen => StoryScenes.All.Where(scene => !levelsWithStory.Contains(scene.Level));

    public bool IsComplete =>
        game.Player.Level == TopLevel && !NeverMade.Any() && !NeverBuilt.Any() && !LessonsNeverSeen.Any() && !StoriesNeverSeen.Any();

    /// <summary>Also what the tutorial had the player buy.</summary>
    public bool HasBuilt(SO_GridDragableData kind) => built.Contains(kind.ModelName) || MenuOffer.For(kind)?.Owned > 0;

    internal void NoteMade(SO_ResourceData good) => NoteNews(made.Add(good.Resource_Def));

    internal void NoteBuilt(SO_GridDragableData kind) => NoteNews(built.Add(kind.ModelName));

    internal void NoteBreak(TimeSpan length) => away += length;

    internal void NoteScreen()
    {
        var (player, tutorial, box) = (game.Player, game.Scene.tutorial, game.Screens.dialogueManager);
        if (box.Active)
        {
            _ = box.dialogueType == DialogueManager.DIALOGUE_TYPE.STORY ? levelsWithStory.Add(player.Level) : lessonsSeen.Add(tutorial.Step);
        }
        Tutorial ??= tutorial.LastTutoStep() ? Played : null;
        while (milestones.Count < player.Level)
        {
            var stores = InventoryStorage.Instance;
            milestones.Add(new(milestones.Count + 1, Played, Passed, player.Coins, player.Diamonds, stores.SiloCapacity, stores.BarnCapacity));
            NoteNews(true);
            LevelReached?.Invoke(milestones[^1]);
        }
    }

    private void NoteNews(bool isNew) => LastNews = isNew ? game.Clock.Now : LastNews;
}
