namespace Quillmoor.Rewards;

/// <summary>The valley's greeting at every start, for players who have found their feet.</summary>
public sealed class UI_GlobalEvent : InstantPopUpBase
{
    private const int FirstLevel = 5;

    public override bool CheckConditions(bool ignoreAlreadyinitializeCheck) => GameControl.control.playerData.Level >= FirstLevel;

    protected override Widget Build() => new Dialog("globalEvent_Title", Close, width: 900)
    {
        new Row(gap: 24) { new Picture(Icons.Get("Wheat"), 130), new Showcase(Icons.Get("basket"), 200), new Picture(Icons.Get("Corn"), 130) },
        Label.Translated(Theme.Body, "globalEvent_Text"),
        new Button(Theme.Confirm, "globalEvent_Go", Close),
    };
}
