/*
 * Fills one reusable button with a stall's portrait, name and level; Prepare can start the
 * portrait's drawing early, and LeadTo points the button at a stall.
 */
namespace Quillmoor.Trade;

/// <summary>Shows whose stall lies that way, and goes there.</summary>
public sealed class StallArrow : Button
{
    private const float PortraitSize = 116;

    private readonly Picture portrait = new(size: PortraitSize);
    private readonly Label name = new Label(Theme.Small with { Heavy = true }).OneLine().Wide(150);
    private readonly Amount level = new(Icons.Get("xp"), style: Theme.Number.Sized(30));

    public StallArrow(string arrow) : base(Theme.Quiet with { Padding = new Insets(10, 14, 10, 20), MinSize = default }) =>
        Add(new Column(gap: 4) { portrait, name, level, new Picture(Icons.Get(arrow), 72) });

    /// <summary>Has the owner's portrait drawn ahead of the panel's opening.</summary>
    public static void Prepare(StallOnTheRoad stall) => (stall.Portrait as KeptSprite)?.Prepare(new Vector2(PortraitSize));

    /// <summary>
    /// Picture, texts and click action are replaced together, so one arrow can serve stall after
    /// stall; a stall without a portrait gets the player icon.
    /// </summary>
    public void LeadTo(StallOnTheRoad stall) =>
        (portrait.Sprite, name.Text, level.Value, OnClick) = (stall.Portrait ?? Icons.Get("player"), SO_NPCFarm.ShownName(stall.Owner.UserId, stall.Owner.DisplayName), stall.Owner.Level, stall.Visit);
}
