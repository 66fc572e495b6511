namespace Corvane.LiveOps.Views;

/// <summary>The way from the player's own farm into one kind of live event. It counts to the event's end, or to the next one's start.</summary>
public abstract class ALiveOpsButton<T> : Widget where T : ALiveOpData
{
    private const float FaceSide = 132;

    protected ALiveOpsButton()
    {
        Timer.OnScheduleStart += RefreshUI;
        Timer.OnScheduleEnd += RefreshUI;
    }

    protected LiveOpsTimer Timer { get; } = new(Theme.OutlinedSmall.Sized(26), shortTime: true) { Wraps = false };

    /// <summary>The player may see the feature: its level is reached, and the farm on screen is their own.</summary>
    protected bool IsUnlocked { get; private set; }

    /// <summary>The event on offer to this player.</summary>
    protected T? Current { get; private set; }

    public void RefreshUI()
    {
        IsUnlocked = GameControl.control.playerData.Level >= GetLiveOpUnlockLevel() && !GameControl.control.IsVisitor;
        Current = IsUnlocked ? GetCurrentLiveOp() : null;
        if (IsUnlocked)
        {
            Timer.SetSchedule(Current?.Schedule ?? GetNextSchedule() ?? default);
        }
        OnUiRefresh();
    }

    protected abstract int GetLiveOpUnlockLevel();

    protected abstract T? GetCurrentLiveOp();

    protected abstract LiveOpSchedule? GetNextSchedule();

    protected abstract void OnUiRefresh();

    /// <summary>A hidden, round button that opens a pop-up, with the <see cref="Timer"/> hanging from it.</summary>
    protected Button NewFace(string name, Sprite icon, PopUpType opens)
    {
        var face = new Button(Theme.Neutral.Round, icon, FaceSide, () => Open(opens)).Named(name).Hidden();
        face.Add(new Panel(Theme.Shade) { Timer }.Sized(FaceSide + 22, 38).Over(Anchors.Bottom, 0, -4));
        this.Aligned(Anchors.Right).Padded(0, 0, 10, 10);
        return face;
    }

    protected static void Open(PopUpType popUp) => UI_Manager.instance.uI_InstantPopUpManager.ShowAlreadyInitializePopUp(popUp);

    protected override void OnEnabled() => GameControl.OnLevelUp += OnLevelUp;

    protected override void OnDisabled() => GameControl.OnLevelUp -= OnLevelUp;

    protected override void OnStarted() => RefreshUI();

    protected override void OnUpdate()
    {
        // A hidden button still has to notice that its event has begun.
        if (IsUnlocked && !Timer.IsActive)
        {
            Timer.Tick();
        }
    }

    protected virtual void OnLevelUp() => RefreshUI();
}
