/*
 * Draws itself in one of two looks, depending on whether its page is the one in view; the owner
 * sets IsChosen and the click only runs the given action.
 */
namespace Quillmoor.Rewards;

/// <summary>The title of a page of the shop, and the way to it.</summary>
public sealed class ShopTab : Button
{
    private static readonly ButtonStyle Chosen = Theme.Cancel.Compact;
    private static readonly ButtonStyle Plain = Theme.Neutral.Compact with { Face = Theme.Wood };

    private readonly Label title = new Label(Theme.Outlined).OneLine();

    public ShopTab(string titleKey, Sprite icon, Action onClick) : base(Plain, onClick)
    {
        this.Named(titleKey).Sized(340, 88);
        Add([new Picture(icon, 58), title]);
    }

    public bool IsChosen
    {
        get;
        set
        {
            // The shop assigns this on every late update, so only a real change restyles the tab.
            if (field != value)
            {
                field = value;
                Restyle();
            }
        }
    }

    protected override void OnEnabled() => Restyle();

    private void Restyle()
    {
        // Name holds the translation key given to the constructor, so renaming the tab would
        // change its title.
        string name = LanguageManager.Text(Name).ToUpperInvariant();
        Style = IsChosen ? Chosen : Plain;
        title.Style = Theme.Outlined.Sized(32).Colored(IsChosen ? Theme.Gold : Theme.Outlined.Color);
        title.Text = IsChosen ? $"<u>{name}</u>" : name;
    }
}
