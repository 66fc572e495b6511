namespace Quillmoor.Shell;

/// <summary>The tile of one thing that a level brings; pressed, it says what that is.</summary>
public sealed class UI_Resource_Info : ResourceTile
{
    public const float Side = 164;

    private const float PictureHeight = 124;

    public UI_Resource_Info(LevelUnlock unlock) : base(Side)
    {
        Unlock = unlock;
        // Whatever comes without an amount, a good or a tool as much as a building, is new; but a good that the player holds
        // already, found in a box or given by a visitor before its level, is not: its tile says that the level unlocks it. It shows
        // no number either: the only number on a tile is what the level gives, and the level gives none of what the barn holds.
        bool held = unlock.Good is { } owned && unlock.Amount == 0 && InventoryManager.Instance.Get(owned.Resource_Def).Balance > 0;
        bool isNewElement = unlock.Amount == 0 && !held;
        Show(unlock.Picture, isNewElement ? LanguageManager.Text("lvlProg_New")
            : held ? LanguageManager.Text("lvlProg_Unlocked") : $"+{LanguageManager.Grouped(unlock.Amount)}");
        // A building is drawn larger than a good, in a box of the same height, so that the captions of a row stay in line.
        imgResource.Sized(unlock.Good is null && unlock.Reward is null ? PictureHeight : 104, PictureHeight);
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
