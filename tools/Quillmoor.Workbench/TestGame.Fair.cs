/*
 * Launches a game on a prepared farm straight into the fair scene, plays until the fair is ready,
 * and works its debug panel by pointer.
 */
namespace Quillmoor.Workbench;

public sealed partial class TestGame
{
    public MiniGameBaseSceneLogic Fair => Find<MiniGameBaseSceneLogic>();

    /// <summary>A prepared farm's player, launched straight to the fair.</summary>
    public static TestGame AtTheFair(int level, TestSetup? setup = null)
    {
        setup ??= new TestSetup();
        // Only Dev and Scene are overridden, on copies, so the caller's setup stays as it was.
        setup = setup with { Options = setup.Options with { Dev = true, Scene = SceneNames.Fair } };
        return new TestGame(setup, (folder, clock) => PreparedFarms.AtLevel(level, folder, clock)).AwaitFair();
    }

    public TestGame AwaitFair()
    {
        // Both must hold in the same frame; PlayUntil throws after its default 30 seconds.
        PlayUntil(() => Node.FindAll<MiniGameBaseSceneLogic>().Any(fair => fair.IsDeployed) && !Screens.uI_BlockLoadLogic.IsBlocking);
        return this;
    }

    /// <summary>Presses one option of the debug panel, and leaves the panel open.</summary>
    public void RunDebugOption(string category, string label)
    {
        if (!Shows("debug_Title"))
        {
            Tap("DebugOptions");
        }

        foreach (string name in new[] { category, label })
        {
            // Tap throws for a widget that is off the screen, so each is scrolled to first.
            Widget(name).FindAbove<ScrollView>()!.ScrollTo(Widget(name));
            Tap(name);
        }
    }
}
