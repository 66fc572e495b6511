/*
 * Checks what visuals put into a WorldDrawList: batches by mesh, culling, blending order, shadow
 * casters, particles and the hidden flag. The constructor aims the camera at the origin, Place
 * puts a box into the world, and Play steps the runtime and then fills the one list the test
 * keeps. Asserts therefore read the state of the latest Play. In an instance, the W of the X, Y
 * and Z rows is the position along that axis, which is how tests tell things apart.
 */
namespace Quillmoor.Engine.Tests;

public sealed class WorldDrawListTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions(Path.GetTempPath(), TimeProvider.System, Seed: 1));
    private readonly WorldDrawList list = new();
    private readonly Mesh box = Box();
    private readonly Node camera = new("Camera") { Position = new Vector3(0, 120, -132) };

    public WorldDrawListTests() => camera.Add<Camera>().Node.LookAt(Vector3.Zero);

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void What_the_camera_sees_of_one_mesh_is_one_draw_call()
    {
        // The ground X at the right edge of the screen, halfway up. A box 2 past it still reaches
        // into view, and one 40 past it must be culled.
        var edge = Camera.Main!.ScreenToGround(new Vector2(Display.Width, Display.Height / 2))!.Value.X;
        var (hidden, destroyed) = (Place(-20), Place(-40));
        Array.ForEach([0, edge + 2, edge + 40], x => Place(x));
        hidden.Node.SetActive(false);
        destroyed.Node.Destroy();

        Play();

        var batch = Assert.Single(list.Solid.Batches.ToArray());
        Assert.Equal([0, edge + 2], batch.Instances.ToArray().Select(instance => instance.X.W).Order());
    }

    [Fact]
    public void A_high_camera_gets_the_far_mesh()
    {
        var renderer = Place(0);
        // A second mesh of the same shape, so that only the reference tells which one was drawn.
        renderer.FarMesh = Box();
        Play();
        Assert.Same(box, list.Solid.Batches[0].Mesh);

        camera.Position = new Vector3(0, 200, -220);
        Play();
        Assert.Same(renderer.FarMesh, list.Solid.Batches[0].Mesh);
    }

    [Fact]
    public void Faded_things_are_blended_from_the_back()
    {
        // Placed out of depth order on purpose: the camera stands at Z -132, so back to front is
        // 30, 0, -30, which neither the order of placing nor its reverse gives.
        Array.ForEach([0, 30, -30], z => Place(0, z).Tint = Color.White.WithAlpha(0.5f));

        Play();

        Assert.True(list.Solid.Batches.IsEmpty);
        Assert.Equal([30f, 0, -30], list.Blended.Batches[0].Instances.ToArray().Select(instance => instance.Z.W));
    }

    [Fact]
    public void What_is_held_in_front_is_drawn_apart_and_still_casts_its_shadow()
    {
        Place(0).InFront = true;
        Place(0, -20);

        Play();

        Assert.Equal([0f], list.InFront.Batches[0].Instances.ToArray().Select(instance => instance.X.W));
        Assert.Equal([-20f], list.Solid.Batches[0].Instances.ToArray().Select(instance => instance.Z.W));
        // Both boxes cast from one batch, though they are drawn in separate passes.
        Assert.Equal(2, list.StillCasters.Batches[0].Instances.Length);
    }

    [Fact]
    public void Shadows_are_kept_until_something_that_stood_still_changes()
    {
        var (house, cow) = (Place(0), Place(20));
        var kept = Play();
        camera.Position += Vector3.UnitX * 3;
        // Moving only the camera by a little must leave the signature as it was.
        Assert.Equal(kept, Play());

        cow.Node.Position += Vector3.UnitX;
        // Arguments are evaluated from left to right, so the old signature is compared with the
        // new one before kept takes the new value. It changes here because the cow leaves the
        // still casters.
        Assert.NotEqual(kept, kept = Play());
        cow.Node.Position += Vector3.UnitX;
        // The cow already counts as moving, so a further move leaves the still shadows alone.
        Assert.Equal(kept, Play());
        Assert.Equal(1, list.MovingCasters.Batches[0].Instances.Length);

        // After ten seconds at rest the cow joins the still casters again, which changes the
        // signature once more.
        Assert.NotEqual(kept, kept = Play(seconds: 10));
        Assert.True(list.MovingCasters.Batches.IsEmpty);
        house.Mesh = Box();
        Assert.NotEqual(kept, Play());
    }

    [Fact]
    public void The_shadow_window_covers_the_view_as_it_pans_and_zooms()
    {
        for (var step = 0; step < 60; step++)
        {
            // Swings the height between 50 and 200 while the camera also pans, so the window has
            // to move and resize together.
            var zoom = 125 + 75 * MathF.Sin(step * 0.2f);
            camera.Position = new Vector3(step * 9, zoom, -1.1f * zoom - step * 5);
            Play();
            foreach (var corner in new Vector2[] { new(0, 0), new(0, 1), new(1, 0), new(1, 1) })
            {
                // Projected into the shadow map, a covered point lies strictly between -1 and 1 on
                // each axis, depth included.
                var onMap = Vector3.Transform(Camera.Main!.ScreenToGround(corner * Display.Size)!.Value, list.ShadowWindow.Projection);
                Assert.True(Vector3.LessThanAll(Vector3.Abs(onMap), Vector3.One), $"Step {step}: {onMap}");
            }
        }
    }

    [Fact]
    public void A_burst_flies_and_then_clears_itself_away()
    {
        var node = new Node("Puff");
        var style = new ParticleStyle { Mesh = box, BurstCount = 6, Seconds = 1, UpSpeed = 10 };
        node.Add(new ParticleEmitter(style) { DestroyWhenDone = true }).Play();

        Play(seconds: 0.5f);
        Assert.Equal(6, list.Solid.Batches[0].Instances.ToArray().Count(instance => instance.Y.W > 3));

        // Brings the total to 1.5 seconds, past the particles' life of 1, so the emitter is done
        // and takes its node with it.
        Play(seconds: 1);
        Assert.False(node.IsAlive);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Place(0);
        Place(10).Surface = Surface.Unlit;
        Place(20).Node.Add(new Billboard { Sprite = new PaintedSprite(Vector2.One, _ => { }) });
        // Particles living 0.1 seconds at 60 a second keep about six alive, so births and deaths
        // go on throughout the measured frames.
        Place(30).Node.Add(new ParticleEmitter(new ParticleStyle { Mesh = box, Seconds = 0.1f, Variety = 0 }) { Rate = 60 });
        // The first hundred frames may allocate while buffers grow, and must, which shows that the
        // counter notices it. The next hundred must allocate nothing.
        Assert.InRange(AllocatedByFrames(), 1, long.MaxValue);

        Assert.Equal(0, AllocatedByFrames());

        long AllocatedByFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                Play();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void An_opaque_cover_hides_the_world_only_while_it_is_fully_seen()
    {
        var canvas = new Canvas();
        var holder = canvas.Add(new Widget());
        var cover = holder.Add(new Widget());
        WorldCover.Add(cover);
        Place(0);

        Play();
        Assert.True(list.IsHidden);
        // Being hidden is only a flag: the batches are still filled under the cover.
        Assert.NotEmpty(list.Solid.Batches.ToArray());

        // Each change is undone before the next, so each has to uncover the world alone, whether
        // made on the cover or on its parent.
        foreach (var (change, undo) in new (Action, Action)[]
        {
            (() => cover.Alpha = 0.99f, () => cover.Alpha = 1),
            (() => holder.Alpha = 0.5f, () => holder.Alpha = 1),
            (() => cover.Active = false, () => cover.Active = true),
            (() => holder.Active = false, () => holder.Active = true),
        })
        {
            change();
            Play();
            Assert.False(list.IsHidden);
            undo();
            Play();
            Assert.True(list.IsHidden);
        }

        cover.DestroyNow();
        Play();
        Assert.False(list.IsHidden);
    }

    private static Mesh Box() => new MeshBuilder().Box(Color.White, (0, 0, 0), (10, 10, 10)).ToMesh();

    private MeshRenderer Place(float x, float z = 0) => new Node("Thing") { Position = new Vector3(x, 0, z) }.Add(new MeshRenderer(box));

    /// <returns>The signature of the kept shadows.</returns>
    private long Play(float seconds = 1 / 60f)
    {
        // Stepping comes first, so that movement, particles and destruction are settled before the
        // list is filled.
        runtime.Step(seconds);
        Visual.DrawAll(list);
        return list.StillSignature;
    }
}
