namespace Quillmoor.Rewards;

/// <summary>A pop-up of the start-up queue. A subclass says when it is due, and calls <see cref="Close"/> from its close button.</summary>
public abstract class InstantPopUpBase : Screen
{
    protected InstantPopUpManager Manager => (InstantPopUpManager)Parent!;

    /// <param name="ignoreAlreadyinitializeCheck">Evaluate even if this has been done before in this run.</param>
    public abstract bool CheckConditions(bool ignoreAlreadyinitializeCheck);

    /// <summary>Opens when it is due, and says whether it was.</summary>
    public virtual bool Initialize(bool ignoreAlreadyinitializeCheck)
    {
        bool isDue = CheckConditions(ignoreAlreadyinitializeCheck);
        if (isDue)
        {
            OpenPopUp();
        }
        return isDue;
    }

    /// <summary>Evaluates for a later load of the farm, without opening.</summary>
    public virtual bool InitializeFromLoad() => CheckConditions(ignoreAlreadyinitializeCheck: false);

    public virtual void OpenPopUp() => Show();

    /// <summary>It came at a start or in a pass, not at the player's tap, as on its icon.</summary>
    public bool CameByItself { get; private set; }

    public override void Show()
    {
        CameByItself = !Input.IsClicking;
        base.Show();
    }

    /// <summary>
    /// What the pop-up has to tell at a start, such as the showing of an offer. Once the player has closed it, it opens at a later
    /// start only when this has changed. None for a pop-up that opens at every start that finds it due.
    /// </summary>
    public virtual string? News => null;

    /// <summary>It may open unasked, at a start or in a pass; when it may not, the queue only lets it put up its icon, if it has one.</summary>
    public virtual bool OpensByItself => true;

    /// <summary>However it is closed, a pass that waits for this pop-up moves on.</summary>
    public override void Hide()
    {
        base.Hide();
        Manager.ClosePopUp(this);
    }

    public void Close() => Hide();
}
