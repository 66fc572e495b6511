namespace Quillmoor.Production;

/// <summary>Lets a tap on the good that floats over a pen open the panel on the animal that has it.</summary>
public sealed class UI_ResGenContainerIcon(ResGenContainerFacility resGenContainer) : Component, IClickable
{
    private const float Side = 8;

    public void OnPointerClick(PointerEvent eventData)
    {
        if (GameControl.control.AllowInput)
        {
            resGenContainer.ClickOnContainerIcon();
        }
    }

    protected override void OnCreated()
    {
        Node.Layer = Layers.Interactables;
        Node.Add(BoxCollider.Standing(Side, Side, Side));
    }
}
