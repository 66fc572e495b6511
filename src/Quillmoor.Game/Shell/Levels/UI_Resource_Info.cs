namespace Quillmoor.Shell;

/// <summary>The tile of one thing that a level brings; pressed, it says what that is.</summary>
public sealed class UI_Resource_Info : ResourceTile
{
    public const float Side = 164;

    public UI_Resource_Info(LevelUnlock unlock) : base(Side)
    {
        Unlock = unlock;
        // Whatever comes without an amount, a good or a tool as much as a building, is new.
        bool isNewElement = unlock.Amount == 0;
        Show(unlock.Picture, isNewElement ? LanguageManager.Text("lvlProg_New") : $"+{unlock.Amount}");
        imgResource.Sized(unlock.Good is null && unlock.Reward is null ? 124 : 104);
        txtBalance.Style = txtBalance.Style.Colored(isNewElement ? Theme.Bad : Theme.Ink);
        Skin = unlock.Reward is null ? Theme.Tile : Theme.SelectedTile;
    }

    public LevelUnlock Unlock { get; }

    protected override void ShowInfo()
    {
        if (Unlock.Good is { } good)
        {
            Bubble.ShowFor(this, good);
        }
        else if (Unlock.Kind is { } thing)
        {
            Bubble.ShowFor(this, LanguageManager.Text(thing.Tittle), LanguageManager.Text(thing.Description));
        }
    }
}
