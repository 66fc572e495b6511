namespace Quillmoor.Grid;

/// <summary>How a count-down is coloured: whether a visitor's mission is speeding the work up or slowing it down.</summary>
public enum ShowTextMode
{
    Regular,
    Buff,
    Debuff,
}

/// <summary>The panel that floats over an element. <see cref="ElementPanel"/> is the base of them all.</summary>
public interface IUIActivableGridElement
{
    event Action? OnHideEventHandler;

    void SetArrowFillRatio(float ratio);

    /// <summary>Shows the long-press arrow, empty.</summary>
    void InitArrowMode(Node trGridElement);

    /// <summary>Shows the controls of a lifted element.</summary>
    void InitDragMode(Node trGridElement, Action rotateAction, GridElementLogic dragModeGridElem);

    /// <summary>Does nothing when it is hidden already.</summary>
    void Hide();

    /// <param name="prodTime">Seconds left.</param>
    void SetResInProductionTimer(float prodTime, ShowTextMode showTextMode);

    void SetResInProductionBarFillAmount(float ratio);

    void SetResInProductionDiamonds(int diamondsCount, bool showAd);

    /// <summary>Runs the count-down quickly from one number of milliseconds to another.</summary>
    void ActivateReduceTimeEffect(long oldTime, long newTime);
}
