namespace Quillmoor.Shell;

/// <summary>A good in the barn or the silo, with its stock.</summary>
public class UIResShowINVInfo(StrINVRes row) : ResourceTile(Data_Manager.instance.Good(row.Resource_Def), $"{row.Balance}");

/// <summary>A good that can be put on sale; a tap chooses it.</summary>
public sealed class UIResShowINVInfoForCreateSell(StrINVRes row, Action<Resource> CallbackChangeResource)
    : UIResShowINVInfo(row), IClickable
{
    public int ResourceCount { get; } = row.Balance;

    public void OnPointerClick(PointerEvent eventData) => CallbackChangeResource(ResourceData!.Resource_Def);

    protected override void ShowInfo() { }
}

/// <summary>A good that an order or a crate asks for: the stock against the amount, and a tick when it is enough.</summary>
public sealed class UIResShowOrderRequirement : ResourceTile
{
    private readonly Picture tick;

    public UIResShowOrderRequirement(float side = 150) : base(side) =>
        tick = Add(new Picture(Icons.Get("check"), side / 3).Over(Anchors.TopRight, -12, -12));

    public bool IsMet => tick.Active;

    public UIResShowOrderRequirement Initialize(SO_ResourceData good, int amount, bool DoneByHelper = false)
    {
        int stock = InventoryManager.Instance.Get(good.Resource_Def).Balance;
        Show(good, DoneByHelper ? "" : $"{stock}/{amount}");
        tick.Active = DoneByHelper || stock >= amount;
        txtBalance.Style = txtBalance.Style.Colored(IsMet ? Theme.Good : Theme.Bad);
        return this;
    }
}

/// <summary>A good that the next ship will ask for.</summary>
public sealed class UIResShowShipmentPreview(float side = 150) : ResourceTile(side)
{
    public UIResShowShipmentPreview Initialize(SO_ResourceData good)
    {
        Show(good, "");
        return this;
    }
}
