namespace Quillmoor.Shell;

// The guide's means of speaking: dialogues, pages, the bubble and the arrow.
public sealed partial class Tutorial
{
    private const float HenHeight = 5;

    /// <summary>The page on seeds is taken in at a glance.</summary>
    private const int SeedPage = 2;
    private const float SeedPageSeconds = 1;

    /// <summary>The step whose page is open; none while another feature has the panel.</summary>
    private TutStep? stepOfPage;

    /// <summary>Two are played by other features: 18 follows the dock's repair, and 19 the story of the third level.</summary>
    public IReadOnlyList<Dialogue> dialogues { get; } =
    [
        Talk("Welcome", 3), Talk("Seeds", 1), Talk("Coop", 1), Talk("Bakery", 2), Talk("FeedMill", 2), Talk("FirstDeal", 2),
        Talk("Orders", 2), Talk("Delivery", 1), Talk("Naming", 1), Talk("Neighbour", 2), Talk("MikeGreets", 2), Talk("MikeSeesOff", 2),
        Talk("Dock", 2), Talk("Tickets", 2), Talk("Land", 2), Talk("Mine", 2), Talk("Market", 2), Talk("Mailbox", 1),
        Talk("DockRepaired", 1), Talk("MoreFields", 1), Talk("Fishing", 2), Talk("Lobsters", 2),
    ];

    /// <param name="visitor">Who speaks; the guide unless named.</param>
    /// <param name="comesAgain">For a talk that comes by itself: brings it again after it gave way to a press aimed at the farm.</param>
    public void TriggerDialogue(int dialogueIndex, Visitor visitor = Visitor.None, Action? comesAgain = null)
    {
        ClearScreen();
        Screens.dialogueManager.StartDialogue(
            DialogueManager.NoStory, dialogues[dialogueIndex], DialogueManager.DIALOGUE_TYPE.TUTORIAL, visitor, comesAgain);
    }

    /// <summary>Shows a page as a tip: closing it leaves the tutorial where it is.</summary>
    public void DisplayTutorialInfo(string tutTitle, int infoNumber)
    {
        stepOfPage = null;
        Screens.panelTutorial.Show(
            tutTitle, TutorialPages.Create(infoNumber), infoNumber == SeedPage ? SeedPageSeconds : Control.tutOkSecs);
    }

    public void CloseTutorialInfo()
    {
        Screens.panelTutorial.Hide();
        if (stepOfPage == Step)
        {
            NextTutorialStep();
        }
    }

    public void SetTutorialWorldText(string text) => Screens.uI_PanelTutorialHenryLogic.SetText(text, tutorialGo.Node);

    /// <param name="arrowPos">Where its tip is.</param>
    public static void SetTutorialArrowPos(Vector3 arrowPos) => Screens.arrowGo.PointAt(arrowPos);

    public static void SetArrowInChiken(Node chicken) => Screens.arrowGo.PointAt(Vector3.UnitY * HenHeight, chicken);

    public static void StopShopUiButton() => Screens.uI_GridElementsMenu.ShopIcon.AsksForAttention = false;

    private static Dialogue Talk(string name, int sentences) =>
        new([.. Enumerable.Range(1, sentences).Select(number => $"tutoDial_{name}{number}")]);

    private static void ClearScreen()
    {
        Screens.Hide();
        Screens.HideGridElementsMenu();
        Screens.uI_GridElementsMenu.ShopIcon.AsksForAttention &= Control.IsVisitor;
    }

    /// <summary>At the neighbour's that button leads home, so it calls for attention when it comes back.</summary>
    private static void ShowBuildButton(bool shown) =>
        Screens.uI_GridElementsMenu.ShopIcon.Active = Screens.uI_GridElementsMenu.ShopIcon.AsksForAttention = shown;

    private void ShowPage(string titleKey, int page)
    {
        ClearScreen();
        DisplayTutorialInfo(LanguageManager.Text(titleKey), page);
        stepOfPage = Step;
    }

    private void Say(string textKey, Vector3? pointingAt = null)
    {
        SetTutorialWorldText(LanguageManager.Text(textKey));
        if (pointingAt is { } tip)
        {
            SetTutorialArrowPos(tip);
        }
    }
}
