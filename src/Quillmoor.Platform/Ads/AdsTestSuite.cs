namespace Quillmoor.Platform;

/// <summary>Lets a tester try each kind of advert and watch what the service reports, with nothing paid or counted by the game.</summary>
public sealed class AdsTestSuite : Dialog
{
    private const string Placement = "test_suite";

    private readonly Label report = new(Theme.Number);

    private AdsTestSuite(IAdsService ads, Action close) : base("adsTest_Title", close, width: 900) => Add(
    [
        new Picture(Icons.Get("video"), 140),
        new Button(Theme.Video, "adsTest_Video", () => ads.ShowVideo(Placement, Hear)).Wide(680),
        new Button(Theme.Neutral, "adsTest_Interstitial", () => ads.LoadInterstitial(_ => ads.ShowInterstitial(Placement, Hear))).Wide(680),
        new Panel(Theme.Well) { report.OneLine() }.Sized(680, 80),
    ]);

    public static void Open() => SystemSheet.Show(close => new AdsTestSuite(IAdsService.Current, close));

    private void Hear(AdEvent news) => report.Text = news is AdEvent.Opened or AdEvent.ShowFailed ? $"{news}" : $"{report.Text}, {news}";
}
