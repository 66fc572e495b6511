/*
 * Tells the player which storage is full and for which good. DisplayPopUp works out the storage
 * from the good's category and remembers it, so that Upgrade can later open the upgrade screen for
 * the same one.
 */
namespace Quillmoor.Production;

/// <summary>Says that a good found no room, and leads to the upgrade of its storage.</summary>
public sealed class UI_StorageFull : Screen
{
    private readonly Picture good = new(size: 110);
    private Notice notice = null!;
    private SO_GridEle_StorageBuildingData storage = null!;

    public void DisplayPopUp(Resource resource)
    {
        // Raw materials belong to the silo, and every other category to the barn.
        var kind = InventoryManager.GetCategory(resource) == ResCategory.RawMaterials ? GridElement.Silo : GridElement.Barn;
        var name = LanguageManager.Text(kind.ToString());
        storage = Data_Manager.instance.Element<SO_GridEle_StorageBuildingData>(kind);
        (notice.Picture.Sprite, good.Sprite) = (storage.sprMenuSprite, Data_Manager.instance.Good(resource).sprActive);
        (notice.Title.Text, notice.Message.Text) =
            (LanguageManager.Text("upgStorage_tittleFull", name), LanguageManager.Text("upgStorage_descFull", name));
        // Set on each display, as the same notice serves the player's own farm and visits.
        notice.Button.Active = !GameControl.control.IsVisitor;
        Show();
        BringToFront();
        AudioManager.Play(Sounds.Locked, playOnlyOnce: true);
    }

    protected override Widget Build()
    {
        // Title and text stay empty here because they name the storage, which DisplayPopUp fills
        // in.
        notice = new Notice("barn", titleKey: null, textKey: null, Hide).WithButton("storage_Upgrade", Upgrade);
        notice.Picture.Sized(320)
            .Add(new Pulse(bob: 8) { new Panel(Theme.Pill) { good, new Badge() }.Sized(150) }.Over(Anchors.Right, 50, -50));
        return notice;
    }

    private void Upgrade()
    {
        Hide();
        UI_Manager.instance.ShowUpgradeInventory(storage);
    }
}
