/*
 * Walks the player through two pages in one dialog, each a picture of a cause, an arrow and an
 * effect. Show keeps the callback and fills the first page; its button swaps in the second, whose
 * button closes the guide. Closing by either the dialog or the last button runs the callback, so
 * the caller can come back to its own screen.
 */
namespace Quillmoor.Production;

/// <summary>Two pages on upgrades: where the supplies turn up, and what they are for.</summary>
public sealed class StorageGuide : Screen
{
    private readonly Row pictures = new Row(gap: 18).Tall(260);
    private readonly Label text = new Label(Theme.Body).Tall(150);
    private Button next = null!;
    private Action? closed;

    public void Show(SO_GridEle_StorageBuildingData storage, Action onClosed)
    {
        closed = onClosed;
        Show();
        ShowPage(
            "storageGuide_Find", Tiles(Icons.Get("sickle"), Icons.Get("basket"), Icons.Get("gift")), Supplies(), "storageGuide_Next",
            () => ShowPage("storageGuide_Use", Supplies(), new Picture(storage.sprMenuSprite, 260), "shell_Ok", Close));

        // Builds a new row on each call, as the supplies are the effect on page one and the cause
        // on page two.
        Row Supplies() => Tiles([.. storage.UpgReq.Select(supply => supply.sprActive)]);
    }

    protected override Widget Build() => new Dialog("tuto_stepUIUpgradeInfoTitle", Close, width: 1160)
    {
        pictures,
        text,
        (next = new Button(Theme.Confirm, "storageGuide_Next")),
    };

    private static Row Tiles(params Sprite[] icons) =>
        new(gap: 10) { icons.Select(icon => new Panel(Theme.Tile) { new Picture(icon, 104) }.Sized(136)) };

    private void ShowPage(string textKey, Widget cause, Widget effect, string buttonKey, Action onNext)
    {
        pictures.Clear();
        pictures.Add([cause, new Pulse { new Picture(Icons.Get("arrow-right"), 90) }, effect]);
        pictures.PopIn();
        (text.Key, next.Caption!.Key, next.OnClick) = (textKey, buttonKey, onNext);
    }

    private void Close()
    {
        // Hidden first, because the callback may open another screen.
        Hide();
        closed?.Invoke();
    }
}
