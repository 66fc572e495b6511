namespace Quillmoor.Shell;

/// <summary>The new level in a shining star, over all that it brings.</summary>
public sealed class LevelUpScreen(Action onClose) : Screen
{
    private const float RayDegreesPerSecond = 14;

    private readonly Picture rays = new(Skies.Sunburst, 520);
    private readonly Picture star = new(Icons.Get("xp"), 250);
    private readonly Label number = new Label(Theme.Banner.Sized(88)).OneLine();
    private readonly Label levelUpText = new(Theme.Heading);
    private readonly UnlockShelf contentLevelUp = new();

    /// <summary>Adds to the tiles when it is open already.</summary>
    public void Show(int level, IEnumerable<Widget> tiles)
    {
        if (!Active)
        {
            contentLevelUp.Clear();
        }
        number.Text = $"{level}";
        levelUpText.Text = LanguageManager.Text("lvlProg_YouAreLvl", level);
        contentLevelUp.Stock(tiles);
        Show();
        star.PopIn(seconds: 0.6f);
    }

    protected override Widget Build()
    {
        star.Add(number.Over(Anchors.Center, 0, -10));
        // Closing it pays into the counters above: they stay in sight, and so do the coins that fly to them.
        return new Dialog("lvlProg_LevelUp", width: 1240, ceiling: () => UI_Manager.instance.TopBarFloor)
        {
            new Widget { rays.Over(Anchors.Center), star.Over(Anchors.Center) }.Sized(220),
            levelUpText,
            contentLevelUp,
            new Button(Theme.Confirm, "lvlProg_Continue", onClose).Wide(400),
        };
    }

    protected override void OnUpdate() => rays.Rotation -= RayDegreesPerSecond * Time.Delta;
}
