/*
 * Pins down when the engine calls a component's hooks, and what outlives destruction, a scene
 * change or a second runtime. xUnit builds a new instance for each test, so a test starts with its
 * own empty game. It builds nodes, moves time on with Step or Play, then checks the nodes or the
 * hooks that Diary wrote down in call order.
 */
namespace Quillmoor.Engine.Tests;

public sealed class LifeTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_inactive_object_hears_nothing_until_it_is_activated()
    {
        var parent = new Node("Parent", active: false);
        var diary = new Node("Child", parent).Add<Diary>();
        game.Step();
        Assert.Empty(diary.Entries);
        Assert.Null(Node.Find("Child"));

        parent.SetActive(true);
        Assert.Equal(["created", "enabled"], diary.Entries);
        game.Step();
        // Destroy only marks the node: the diary stays alive until the next step, which still runs
        // update and late before disabled and destroyed. Hence two update/late pairs below.
        parent.Destroy();
        Assert.True(diary.IsAlive);
        game.Step();

        Assert.Equal(["created", "enabled", "started", "update", "late", "update", "late", "disabled", "destroyed"], diary.Entries);
        Assert.False(diary.IsAlive);
    }

    [Fact]
    public void A_single_instance_is_absent_as_soon_as_it_is_doomed()
    {
        Singleton<Diary>.Set(new Node("Old").Add<Diary>());
        Singleton<Diary>.Required.Node.Destroy();
        Assert.Null(Singleton<Diary>.Existing);

        Singleton<Diary>.Set(new Node("New").Add<Diary>());
        // This step carries out the destruction of "Old", which must not clear the "New" instance
        // set in the meantime.
        game.Step();
        Assert.Equal("New", Singleton<Diary>.Existing?.Node.Name);
    }

    [Fact]
    public void A_scene_waits_for_activation_and_spares_what_is_kept()
    {
        var (kept, lost, canvas) = (new Node("Kept"), new Node("Lost"), new Canvas());
        kept.KeepAcrossScenes();
        game.Runtime.Scenes.Register("Next", () => _ = new Node("Fresh"));
        var load = game.Runtime.Scenes.LoadInBackground("Next");
        load.AllowActivation = false;
        // With activation held back, progress stops at ReadyProgress and the old scene stays
        // alive, however long the game plays.
        game.Play(1);
        Assert.Equal((SceneLoad.ReadyProgress, true), (load.Progress, lost.IsAlive));

        load.AllowActivation = true;
        game.Step();
        Assert.Equal((true, false, false), (kept.IsAlive, lost.IsAlive, canvas.IsAlive));
        Assert.NotNull(Node.Find("Fresh"));
    }

    [Fact]
    public void Reparenting_keeps_the_place_in_the_world()
    {
        var turned = new Node("Turned") { Position = new Vector3(10, 0, 0), Yaw = 90 };
        var node = new Node("Node") { Position = new Vector3(15, 0, 0) };
        node.SetParent(turned);

        // The world offset is (5, 0, 0). The parent's forward axis points along +X, so that offset
        // becomes 5 along local Z.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 5), node.LocalPosition) < 0.001f, "A yaw of 90 faces east.");
        turned.Position = default;
        Assert.Equal(5, node.Position.X, 0.001f);
    }

    [Fact]
    public void Two_runtimes_share_nothing()
    {
        _ = new Node("Mine");
        game.Play(1);
        var draw = Dice.Whole(0, int.MaxValue);
        using var other = TestGame.Empty();

        // Creating the second game made it current, so the static calls now answer for it. Its
        // equal draw shows that it starts its own dice sequence instead of continuing the first.
        Assert.Equal((null, 0, draw), (Node.Find("Mine"), Time.Frame, Dice.Whole(0, int.MaxValue)));
        game.Use();
        Assert.NotNull(Node.Find("Mine"));
    }

    private sealed class Diary : Component
    {
        public List<string> Entries { get; } = [];

        protected override void OnCreated() => Entries.Add("created");

        protected override void OnEnabled() => Entries.Add("enabled");

        protected override void OnStarted() => Entries.Add("started");

        protected override void OnUpdate() => Entries.Add("update");

        protected override void OnLateUpdate() => Entries.Add("late");

        protected override void OnDisabled() => Entries.Add("disabled");

        protected override void OnDestroyed() => Entries.Add("destroyed");
    }
}
