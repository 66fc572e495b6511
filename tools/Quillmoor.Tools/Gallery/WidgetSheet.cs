/*
 * Draws one dialog full of sample widgets and saves it once for each of three window sizes. Write
 * makes a fresh game per size, without starting play on a farm, and fills the dialog from Buttons,
 * Controls, Texts and Goods, which build new widgets on every call. Named puts a caption under
 * those samples that do not explain themselves.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

/// <summary>The theme's widgets in one dialog, each named, at a small, a large and a 4:3 window.</summary>
public sealed class WidgetSheet : IGallerySheet
{
    public string Name => "widgets";

    public void Write(string directory)
    {
        foreach (var pixels in new Vector2[] { new(960, 540), new(2560, 1440), new(1400, 1050) })
        {
            // The canvas is not handed the game, so the game has to be made first. It is disposed
            // at the end of each pass, before the next size gets its own.
            using var game = new TestGame(new TestSetup { StartsGame = false, WindowPixels = pixels });
            new Canvas().Add(new Dialog("Widgets", onClose: () => { }, width: 1600) { Buttons(), Controls(), Texts(), Goods() });
            // Gives the dialog half a second before the picture is taken, so that it is not caught
            // in its first frame.
            game.Play(0.5f);
            Screenshots.Save(game.Runtime, Path.Combine(directory, $"widgets-{pixels.X}x{pixels.Y}.png"));
        }
    }

    /// <summary>
    /// Buttons with a text of their own show what they are; the two that carry only an icon go
    /// through Named.
    /// </summary>
    private static Row Buttons() =>
    [
        new Button(Theme.Confirm, "Confirm"),
        new Button(Theme.Diamond) { new Amount(Icons.Get("diamond"), 12, Theme.Diamond.Text) },
        new Button(Theme.Cancel.Compact, "Compact"),
        new Button(Theme.Quiet, "Quiet"),
        new Button(Theme.Confirm, "Disabled") { Interactable = false },
        Named("Video", new Button(Theme.Video, Icons.Get("video"), 92)),
        Named("Badge", new Widget { new Button(Theme.Neutral, Icons.Get("hammer"), 120), new Badge("3") }),
    ];

    /// <summary>
    /// The values are samples and nothing links them: the bar's 0.64 is set by hand to agree with
    /// its label, as 412 / 640 is about 0.64.
    /// </summary>
    private static Row Controls() => new(gap: 32)
    {
        Named("Progress bar", new ProgressBar(Theme.BlueBar) { new Label(Theme.OutlinedSmall, "412 / 640") }.Set(bar => bar.Value = 0.64f)),
        Named("Slider", new Slider(Theme.GreenBar, _ => { }, width: 260) { Value = 0.4f }),
        Named("Toggle", new Toggle(Theme.GreenBar, _ => { }) { IsOn = true }),
        Named("Text input", new TextInput(Theme.Input) { Text = "Sunny Acres" }.Set(input => input.Focus())),
    };

    /// <summary>
    /// The second label mixes Cyrillic, German and Japanese, so that a script without glyphs would
    /// be noticed. The bubble tests markup and wrapping inside a fixed size.
    /// </summary>
    private static Row Texts() => new(gap: 24)
    {
        Named("Bubble", new Panel(Theme.Bubble) { new Label(Theme.Body, "Running text <b>wraps</b> to the room that it <u>is given</u>, and shrinks to fit.") }.Sized(460, 150).Padded(20)),
        new Label(Theme.Body, "Свежий хлеб. Größenänderung. 小麦を収穫して、パンを焼きましょう。").Left().Growing(),
        Named("Fill", new Picture(Icons.Get("clock"), 110) { Fill = 0.7f, FillMode = FillMode.Clockwise }),
        Named("Grey", new Picture(Icons.Get("trophy"), 110) { Grey = true }),
    };

    /// <summary>A widget with its name under it.</summary>
    private static Column Named(string name, Widget widget) => new(gap: 4) { widget, new Label(Theme.Hint, name) };

    /// <summary>
    /// The list is 290 high while a tile is 180, so a full set of 32 tiles, four rows of eight, has
    /// to scroll.
    /// </summary>
    private static Panel Goods() => new Panel(Theme.Well)
    {
        new ScrollView(Axes.Y, new TileGrid(columns: 8))
        {
            // The filter on icons comes before Take, so that 32 counts only goods that can be
            // drawn. Tile 1 is shown as selected and tile 2 as done, and the numbers of tiles 0,
            // 3, 6 and so on take the bad colour.
            Enum.GetNames<Resource>().Where(Icons.Has).Take(32).Select((good, i) => new Panel(i == 1 ? Theme.SelectedTile : i == 2 ? Theme.DoneTile : Theme.Tile)
            {
                new Column(gap: 0) { new Picture(Icons.Get(good), 100), new Label(Theme.Number.Colored(i % 3 == 0 ? Theme.Bad : Theme.Good), $"{i}/4") },
            }.Sized(160, 180)),
        }.Tall(290),
    }.Padded(16);
}
