/*
 * Switches the board's ready-made note nodes on and off by name and swells a warning sign above
 * them. OrderBoard pushes each slot's state in, and nothing here reads the orders themselves.
 */
namespace Quillmoor.Trade;

/// <summary>What the board shows from afar: a note for each order, and a throbbing sign when it wants to be looked at.</summary>
public sealed class OrderBoardFace(Node model, float height) : Component
{
    private const float SmallestSign = 7;
    private const float SignSwell = 3;

    private Billboard trWarning = null!;

    public bool ShowsWarning
    {
        get => trWarning.Node.ActiveSelf;
        set => trWarning.Node.SetActive(value);
    }

    public void ShowNote(int slot, OrderState state, bool asksForHelp)
    {
        var shown = state switch
        {
            OrderState.None => null,
            OrderState.Removed => "Remove",
            _ when asksForHelp => "Help",
            OrderState.Regular => "Regular",
            _ => "Ready",
        };
        foreach (var note in model.Descendant("Slots")!.Children.ElementAtOrDefault(slot)?.Children ?? [])
        {
            note.SetActive(note.Name == shown);
        }
    }

    protected override void OnCreated()
    {
        var sign = new Node("Warning", Node, active: false) { LocalPosition = Vector3.UnitY * (height + SmallestSign) };
        trWarning = sign.Add(new Billboard { Sprite = Icons.Get("exclamation") });
    }

    /// <summary>
    /// A triangle wave of two seconds: size 7 at 0 s, 8.5 at 0.5 s, 10 at 1 s, then back down.
    /// </summary>
    protected override void OnUpdate() => trWarning.Size = SmallestSign + SignSwell * (1 - MathF.Abs((float)(Time.Elapsed % 2) - 1));
}
