namespace Quillmoor.Production;

/// <summary>The wait for something to be built or repaired.</summary>
/// <param name="Start">Game time.</param>
/// <param name="FullPrice">Diamonds to skip all of it.</param>
public readonly record struct Construction(long Start, long Seconds, int FullPrice)
{
    public long SecondsLeft => Math.Max(0, Seconds - GameTime.Since(Start) / Countdown.Second);
    public bool IsFinished => Start + Seconds * Countdown.Second < GameControl.ServerTime;
    public float ShareLeft => GameTime.Share(SecondsLeft, Seconds);
    public int Price => HelperGameControl.DiamondsToInstantBuyRatio(FullPrice, ShareLeft);

    public void ShowOn(IUIActivableGridElement panel)
    {
        panel.SetResInProductionTimer(SecondsLeft, ShowTextMode.Regular);
        panel.SetResInProductionBarFillAmount(1 - ShareLeft);
        panel.SetResInProductionDiamonds(Price, showAd: false);
    }
}
