namespace Corvane.LiveOps.Views;

/// <summary>Counts down to a schedule's start, then to its end, and tells of each once.</summary>
/// <param name="shortTime">As a clock, without unit letters.</param>
public sealed class LiveOpsTimer(TextStyle style, bool shortTime = false) : Label(style)
{
    private LiveOpSchedule _trackingSchedule;
    private bool _shouldInvokeStart;
    private bool _shouldInvokeEnd;
    private int? secondsShown;

    public bool ShortTime
    {
        get => shortTime;
        set => (shortTime, secondsShown) = (value, null);
    }

    public event Action? OnScheduleStart;
    public event Action? OnScheduleEnd;

    /// <summary>Beside a clock in a sunken plate, as the pop-ups show it.</summary>
    public Panel OnPlate() => new Panel(Theme.Well) { new Row(gap: 12) { new Picture(Icons.Get("clock"), 52), OneLine() } }.Sized(370, 76).Padded(20, 6);

    public void SetSchedule(LiveOpSchedule schedule)
    {
        int phase = schedule.CompareWithRealNow();
        (_trackingSchedule, _shouldInvokeStart, _shouldInvokeEnd) = (schedule, phase == LiveOpSchedule.NotStarted, phase != LiveOpSchedule.Over);
        Tick();
    }

    public void SetEndTime(DateTime end) => SetSchedule(new LiveOpSchedule(DateTime.MinValue, end));

    /// <summary>Runs each frame while the timer is on screen. Its owner may keep a hidden one going.</summary>
    public void Tick()
    {
        int phase = _trackingSchedule.CompareWithRealNow();
        var target = phase == LiveOpSchedule.NotStarted ? _trackingSchedule.Start : _trackingSchedule.End;
        ShowSeconds((int)Math.Max(0, (target - DateHelpers.Now).TotalSeconds));
        if (phase == LiveOpSchedule.Running && _shouldInvokeStart)
        {
            _shouldInvokeStart = false;
            OnScheduleStart?.Invoke();
        }
        else if (phase == LiveOpSchedule.Over && _shouldInvokeEnd)
        {
            _shouldInvokeEnd = false;
            OnScheduleEnd?.Invoke();
        }
    }

    protected override void OnUpdate() => Tick();

    private void ShowSeconds(int seconds)
    {
        if (secondsShown != seconds)
        {
            secondsShown = seconds;
            Text = ShortTime
                ? HelperGameControl.GetCountDownFormatShort(seconds)
                : HelperGameControl.GetCountDownFormatHours(HelperGameControl.TIME_FORMAT.SECONDS, seconds, compact: true);
        }
    }
}
