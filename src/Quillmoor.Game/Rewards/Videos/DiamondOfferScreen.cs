namespace Quillmoor.Rewards;

/// <summary>The pop-up of a building that gives diamonds: the building, what it promises, and a button that may have nothing to offer.</summary>
public abstract class DiamondOfferScreen : Screen
{
    private static readonly Vector2 RewardPlace = new(0.6875f, 0.444f);

    private Widget panelAllSeen = null!;

    /// <summary>Where the diamonds fly from.</summary>
    public static Vector2 RewardPosition => Display.Size * RewardPlace;

    public Button btnShowVideo { get; private set; } = null!;

    public void ShowAvailable(bool available) => (btnShowVideo.Interactable, panelAllSeen.Active) = (available, !available);

    protected Dialog Layout(string titleKey, Widget building, string promiseKey, Widget prize, Button button, string unavailableKey) =>
        new(titleKey, Hide, width: 1240)
        {
            new Row(gap: 40)
            {
                new Panel(Theme.Lawn) { building }.Sized(500).Set(lawn => lawn.ClipsChildren = true),
                new Column(gap: 24)
                {
                    Label.Translated(Theme.Body, promiseKey),
                    prize,
                    (btnShowVideo = button),
                    (panelAllSeen = new Panel(Theme.Well) { Label.Translated(Theme.Small, unavailableKey) }.Padded(24, 14).Hidden()),
                }.Wide(590),
            },
        };
}
