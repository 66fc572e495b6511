using static Corvane.LiveOps.Views.Roadmap.RoadmapStepView;

namespace Corvane.LiveOps.Views.Roadmap;

/// <summary>A roadmap as a row of cards over a progress bar. It opens at a start until its last step is bought, when it has news.</summary>
public abstract partial class ARoadMapPopup<T>(string titleKey, string aboutKey, Sprite emblem) : InstantPopUpBase where T : ARoadmap
{
    private const float RowWidth = 1560;
    private const float BarWidth = 1380;
    private const float FillPerSecond = 0.25f;

    /// <summary>Canvas units of the row kept beside the current card when the row slides to show it.</summary>
    private const float CardMargin = 24;

    private readonly LiveOpsTimer _countdown = new(Theme.Number);
    private readonly ScrollView _mainScrollArea = new(Axes.X, new Row(gap: 18).Padded(16));
    private readonly ProgressBar _prizesStepBar = new(Theme.GoldBar, BarWidth, 48);
    private readonly Label stepCount = new(Theme.Number);
    private readonly Picture trophy = new(Icons.Get("trophy"), 96);
    private readonly List<RoadmapStepView> _stepsViews = [];
    private Widget _panelFinished = null!;
    private Widget _finishingPost = null!;
    private T? _showingRoadmap;
    private TimedTask? scrolling;

    /// <summary>A step has been bought.</summary>
    public event Action? Advanced;

    private float Progress => _showingRoadmap!.StepsBought / (float)Math.Max(1, _stepsViews.Count);

    public override bool CheckConditions(bool ignoreAlreadyinitializeCheck) =>
        GameControl.control.playerData.Level >= ConfigManager.GetLiveOpsRoadmapsUnlockLevel()
        && RoadmapsManager.GetCurrentActiveRoadmap<T>()?.IsCompleted() == false;

    /// <summary>A new week's roadmap, or a step bought since the player last closed it.</summary>
    public override string? News => _showingRoadmap is { } roadmap ? $"{roadmap.Schedule.Start:O} {roadmap.StepsBought}" : null;

    /// <summary>While the current step's purchase is open the pop-up stays shut: the store's answer opens it.</summary>
    public override bool Initialize(bool ignoreAlreadyinitializeCheck)
    {
        if (!InitializePrizes() || ResumeOpenPurchase())
        {
            return false;
        }
        ShowPopUp();
        return true;
    }

    public override void OpenPopUp()
    {
        Reopen();
        if (Active)
        {
            ResumeOpenPurchase();
        }
    }

    protected override Widget Build()
    {
        _countdown.OnScheduleEnd += Close;
        _panelFinished = new Panel(Theme.Card)
        {
            new Row(gap: 70)
            {
                new Showcase(Icons.Get("trophy"), 240),
                new Column { Label.Translated(Theme.Heading, "roadmap_Finished"), Label.Translated(Theme.Body, "roadmap_FinishedAbout") }.Wide(600),
            },
        }.Named("RoadmapFinished").Sized(1080, 380).Over(Anchors.Center).Hidden();
        return new Dialog(titleKey, Close)
        {
            new Row(gap: 36) { new Showcase(emblem, 150), Label.Translated(Theme.Body, aboutKey).Left().Growing(), _countdown.OnPlate() }.Wide(RowWidth - 40),
            new Panel(Theme.Well) { _mainScrollArea.Sized(RowWidth - 6, 512), _panelFinished }.Padded(3, 0, 3, 14),
            new Row(gap: 20) { stepCount.Wide(100), new Widget { _prizesStepBar, trophy.Over(Anchors.Right) } }.Tall(64).Padded(0, 0, 44, 0),
        };
    }

    protected override void OnUpdate() => _prizesStepBar.Value = MathF.Min(Progress, _prizesStepBar.Value + (FillPerSecond * Time.Delta));

    /// <summary>Lays out the cards of the week's roadmap, if one is on offer.</summary>
    private bool InitializePrizes()
    {
        if (!CheckConditions(ignoreAlreadyinitializeCheck: false))
        {
            return false;
        }
        _showingRoadmap = RoadmapsManager.GetCurrentActiveRoadmap<T>()!;
        _mainScrollArea.Clear();
        _prizesStepBar.Clear();
        _stepsViews.Clear();
        var steps = _showingRoadmap.GetPrizes().Steps;
        foreach (var (index, step) in steps.Index())
        {
            _stepsViews.Add(_mainScrollArea.Add(new RoadmapStepView(step, index, OnStepBuyButton)));
            if (index > 0)
            {
                _prizesStepBar.Add(new Panel(Theme.Wood with { Lip = 0, Shadow = 0, BorderWidth = 3 }).Sized(14, 60).Over(new Vector2(index / (float)steps.Length, 0.5f)));
            }
        }

        // The finishing post also leaves room to scroll the last card into view.
        _finishingPost = _mainScrollArea.Add(new Picture(Icons.Get("flag"), 170));
        return true;
    }

    private void Reopen()
    {
        if (!GameControl.control.IsVisitor && (_showingRoadmap?.IsActive() == true || InitializePrizes()))
        {
            ShowPopUp();
        }
    }

    private void ShowPopUp()
    {
        Show();
        RefreshUI();
    }

    private void RefreshUI()
    {
        int bought = _showingRoadmap!.StepsBought;
        foreach (var (index, view) in _stepsViews.Index())
        {
            view.ChangeViewStatus(index < bought ? StepStatus.PURCHASED : index == bought ? StepStatus.CURRENT : StepStatus.REGULAR);
        }
        stepCount.Text = $"{bought}/{_stepsViews.Count}";
        _panelFinished.Active = _showingRoadmap.IsCompleted();
        _countdown.SetSchedule(_showingRoadmap.Schedule);
        RestartTask(ref scrolling, MoveToCurrentPosition());
    }

    /// <summary>
    /// Slides the row only as far as it takes to show the current card whole, so that a card in view stays under the pointer, and
    /// stops at the player's first press or notch in the row: the button that he aims at does not slide from under him.
    /// </summary>
    private IEnumerator<Wait> MoveToCurrentPosition()
    {
        yield return Wait.NextFrame;
        int touches = _mainScrollArea.Touches;
        var current = _stepsViews.ElementAtOrDefault(_showingRoadmap!.StepsBought) ?? _finishingPost;
        float aim = _mainScrollArea.PositionShowing(current, CardMargin);
        for (float position = _mainScrollArea.NormalizedPosition; position != aim && !_mainScrollArea.IsDragged && _mainScrollArea.Touches == touches;)
        {
            float step = FillPerSecond * Time.Delta;
            _mainScrollArea.NormalizedPosition = position = Math.Clamp(aim, position - step, position + step);
            yield return Wait.NextFrame;
        }
    }
}

public sealed class RoadmapFairPopup() : ARoadMapPopup<FairRoadmap>("roadmap_FairTitle", "roadmap_FairAbout", Models.Picture("FairHouse"));

public sealed class RoadmapToolsPopup() : ARoadMapPopup<ToolsRoadmap>("roadmap_ToolsTitle", "roadmap_ToolsAbout", Icons.Get("toolbox"));
