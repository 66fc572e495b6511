/*
 * Photographs scenes built from code and saves them as PNG files in the given directory. Write
 * hands Shoot a camera target, a zoom and a build callback; Shoot makes a fresh Runtime, sets the
 * picture size, places the camera, and only then runs the callback and takes the shot. PlayEffects
 * depends on that order, because it finds its spots through the main camera. EffectSpots repeats
 * the layout that PlayEffects uses, so the two must change together.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

/// <summary>The empty land from several places, and every effect in mid-flight, through the game's own renderer.</summary>
public sealed class LandscapeSheets : IGallerySheet
{
    private const float FrameSeconds = 1 / 60f;

    /// <summary>
    /// Rows are fractions of the picture's height measured from the bottom, so the larger number
    /// lies further back.
    /// </summary>
    private const float BackRow = 0.7f;
    private const float FrontRow = 0.3f;
    private const int Columns = 6;

    /// <summary>Where each effect plays, by column and row of the picture.</summary>
    private static readonly (string Name, int Column, float Row)[] EffectSpots =
    [
        ("smoke", 1, BackRow), ("exhaust", 2, BackRow), ("glitter", 3, BackRow), ("foam", 4, BackRow),
        ("tap", 0, FrontRow), ("puff", 1, FrontRow), ("blast", 2, FrontRow), ("sparkle", 3, FrontRow), ("splash", 4, FrontRow),
        ("leaves", 5, FrontRow),
    ];

    private static readonly (string Name, float X, float Z, float Zoom)[] FarmViews =
    [
        ("home", -60, 20, 120), ("close", -110, 50, 50), ("south-east", 260, -310, 200), ("north-west", -300, 300, 200),
    ];

    public string Name => "landscape";

    public void Write(string directory)
    {
        foreach (var (name, x, z, zoom) in FarmViews)
        {
            Shoot(Path.Combine(directory, $"landscape-{name}.png"), new Vector3(x, 0, z), zoom, _ => Landscape.Farm());
        }
        Shoot(Path.Combine(directory, "landscape-waterfront.png"), new Vector3(-160, 0, 235), 200, _ => ShowWaterfront());
        Shoot(Path.Combine(directory, "landscape-fair.png"), new Vector3(-180, 0, 140), 200, _ => ShowFair());
        // The captions are a lazy query, so Display.Pixels is read only when Caption runs, after
        // Shoot has set it to 1600 by 900. Caption heights count from the top: 1 - row would be
        // the effect itself, and the extra 0.12 puts the name below it. Smoke, in column 1 of the
        // back row, is labelled at (400, 378).
        Shoot(Path.Combine(directory, "landscape-effects.png"), new Vector3(80, 0, 0), 80, PlayEffects,
            EffectSpots.Select(spot => (spot.Name, Display.Pixels * new Vector2((spot.Column + 0.5f) / Columns, 1.12f - spot.Row))));
    }

    private static void ShowFair()
    {
        Landscape.Fair();
        var ground = new Node("Terrain") { Position = new Vector3(-500, 0, -500) };
        var painter = ground.Add(new TerrainLogic(ground.Add(new Terrain())));
        painter.InitializeTerrain();
        painter.SetGroundSplatCircle(new Vector3(-200, 0, 130), radius: 16, transition: 8);
        painter.SetGroundSplatRectangle(new Vector3(-140, 0, 150), halfSize: new Vector2(20, 12), transition: new Vector2(8));
    }

    /// <summary>The models that must meet the shore, where they stand on every farm.</summary>
    private static void ShowWaterfront()
    {
        Landscape.Farm();
        foreach (var (model, x, y) in new[] { ("Dock", 40, 20), ("FishingSpot", 26, 31), ("LobsterSpot", 26, 21) })
        {
            // Halfway between the centres of two opposite corner cells is the middle of a
            // footprint four cells square; the dock covers cells 40 to 43 by 20 to 23.
            Models.Get(model).Instantiate(null).Position = (FarmMap.CentreOf(x, y) + FarmMap.CentreOf(x + 3, y + 3)) / 2;
        }
        var ship = Models.Get("Ship").Instantiate(null);
        (ship.Position, ship.Yaw) = (FarmMap.ShipMooring, 90);
    }

    /// <summary>Behind, from the left: smoke, exhaust, glitter, foam. In front: tap, puff, blast, sparkle, splash, leaves.</summary>
    private static void PlayEffects(Runtime runtime)
    {
        Landscape.Farm();
        var camera = Camera.Main!;
        Effects.Smoke(Emitter(1, BackRow));
        Effects.Exhaust(Emitter(2, BackRow), rate: 10);
        Effects.Glitter(Emitter(3, BackRow));
        Effects.Foam(Emitter(4, BackRow), rate: 40);
        // The steady emitters run for two seconds to fill their streams before the short bursts
        // start.
        Play(runtime, seconds: 2);
        Effects.Tap(Spot(0, FrontRow));
        Action<Vector3, float>[] bursts = [Effects.Puff, Effects.Blast, Effects.Sparkle, Effects.Splash, Effects.Leaves];
        for (var i = 0; i < bursts.Length; i++)
        {
            // Tap holds column 0, so burst i goes to column i + 1; the order of the array must
            // match the front row of EffectSpots.
            bursts[i](Spot(i + 1, FrontRow), 1);
        }
        Play(runtime, seconds: 0.22f);

        Node Emitter(int column, float row) => new("Emitter") { Position = Spot(column, row) };

        Vector3 Spot(int column, float height) =>
            camera.ScreenToGround(Display.Size * new Vector2((column + 0.5f) / Columns, height))!.Value + Vector3.UnitY;
    }

    /// <summary>
    /// Steps the runtime in sixtieths of a second until the time is reached, rounding up: 0.22
    /// seconds takes 14 steps, and zero takes none.
    /// </summary>
    internal static void Play(Runtime runtime, float seconds)
    {
        for (var played = 0f; played < seconds; played += FrameSeconds)
        {
            runtime.Step(FrameSeconds);
        }
    }

    /// <param name="captions">Names to write over the picture, each at its pixel.</param>
    internal static void Shoot(string path, Vector3 target, float zoom, Action<Runtime> build,
        IEnumerable<(string Label, Vector2 Pixel)>? captions = null)
    {
        using var runtime = new Runtime(new RuntimeOptions(Path.GetTempPath(), TimeProvider.System, Seed: 1));
        Display.Pixels = new Vector2(1600, 900);
        // The camera stands zoom units up and 1.1 times as far back, turned to the farm's yaw; a
        // zoom of 200 gives 200 up and 220 back.
        var offset = Vector3.Transform(new Vector3(0, zoom, -1.1f * zoom), Angles.Euler(0, FarmMap.CameraYaw, 0));
        new Node("Camera") { Position = target + offset }.Add<Camera>().Node.LookAt(target);
        build(runtime);
        var shot = Screenshots.Take(runtime);
        (captions is null ? shot : ContactSheet.Caption(shot, captions)).SavePng(path);
    }
}
