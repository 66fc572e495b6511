/*
 * Shows a spot in one of two modes. InitMainMode ties the net, the count-down and the level button
 * to a working spot and one chosen piece of gear, while InitBuilMode shows only the count-down of
 * a repair or upgrade. In the main mode the spot then pushes changes in through UpdateInterface
 * and ShowProgress. BuildFaces has to run before either mode, as it creates the level button.
 */
namespace Quillmoor.Production;

/// <summary>The panel of a spot: the net, how the chosen rod or trap is getting on, and the way to the next level.</summary>
public sealed class UI_ResGenUpgradeableProducerLogic : SitePanel
{
    private readonly Label level = new Label(Theme.Confirm.Compact.Text).OneLine();
    private Button btnLevelUp = null!;
    private UI_Collect_ResGenAuto? collectTool;

    public void InitMainMode(UpgradeableProducer spot, ResGenAuto generator)
    {
        Fan.SetIcons(collectTool = new UI_Collect_ResGenAuto(spot));
        Countdown.Bind(generator.GetResourceGenerated().Name, generator.InstantProdCallback);
        (btnLevelUp.Active, btnLevelUp.Interactable, btnLevelUp.OnClick) =
            (true, spot.Level < UpgradeableProducer.MaxLevel, spot.LevelUpFacility);
        // At the top this reads 6/6, and the button is shown but cannot be pressed.
        level.Text = $"{spot.Level}/{UpgradeableProducer.MaxLevel}";
        ShowFaces(spot.Node, Fan, Countdown);
        PointAt(generator.Node);
        ShowProgress(generator);
    }

    public override void InitBuilMode(Node trGridElement, string nameKey, Action finishNow)
    {
        // No further level can be ordered while work is going on; InitMainMode brings the button
        // back.
        btnLevelUp.Active = false;
        base.InitBuilMode(trGridElement, nameKey, finishNow);
    }

    public void UpdateInterface(bool canCollect) => collectTool?.SetUsable(canCollect);

    public void ShowProgress(ResGenAuto generator)
    {
        if (generator.IsCollectable)
        {
            ShowReady();
        }
        else
        {
            ShowBatch(generator.Batch);
        }
    }

    protected override IEnumerable<Widget> BuildFaces()
    {
        var faces = base.BuildFaces();
        btnLevelUp = new Button(Theme.Confirm.Compact) { new Column(gap: 0) { new Picture(Icons.Get("arrow-up"), 68), level } };
        CardRow.Add(btnLevelUp.Sized(132, 140).Named("LevelUp"));
        return faces;
    }
}
