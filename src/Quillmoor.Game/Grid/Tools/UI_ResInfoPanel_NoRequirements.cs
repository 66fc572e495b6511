namespace Quillmoor.Grid;

/// <summary>How many of a good the player has, on the corner of its drag icon.</summary>
public sealed class UI_ResInfoPanel_NoRequirements : Panel
{
    private readonly Resource res;
    private readonly Label strINVCount = new Label(Theme.Number.Sized(30)).OneLine();

    public UI_ResInfoPanel_NoRequirements(SO_ResourceData good) : base(Theme.Pill with { BorderWidth = 4, Shadow = 4 })
    {
        res = good.Resource_Def;
        Add(strINVCount);
        this.Tall(50).Padded(14, 0).ClickThrough().MinSize = new Vector2(56, 0);
        Deactivate();
    }

    public void UpdateBalanceResource() => strINVCount.Text = LanguageManager.Grouped(InventoryManager.Instance.Get(res).Balance);

    /// <summary>Larger, and clear of the finger that holds the icon.</summary>
    public void PlaceOnTop() => this.Over(Anchors.Top, 0, 36).Scale = new Vector2(1.25f);

    public void Deactivate() => this.Over(Anchors.TopLeft, 6, -8).Scale = Vector2.One;

    protected override void OnEnabled() => UpdateBalanceResource();
}
