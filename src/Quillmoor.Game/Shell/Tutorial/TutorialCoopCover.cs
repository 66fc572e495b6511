/*
 * Stands in for the coop until the lesson reaches it. Wrap hides the coop, switches off its
 * collider and puts a wrapping with a collider of its own on a child node; a click on that goes to
 * the tutorial, whose later steps call Unwrap to undo it all.
 */
namespace Quillmoor.Shell;

/// <summary>The gift wrap round the first coop. Nothing reaches the coop until the tutorial takes it off.</summary>
public sealed class TutorialCoopCover(ResGenContainerFacility coop) : Component, IClickable
{
    /// <summary>
    /// Chosen by the coop's footprint: one of 3 columns and 4 rows needs a model named "Ready.3x4".
    /// </summary>
    private Model Wrapping => Models.Get($"Ready.{coop.Columns}x{coop.Rows}");

    public Vector3 Top => Node.Position + Vector3.UnitY * Wrapping.Bounds.Max.Y;

    public static TutorialCoopCover Wrap(ResGenContainerFacility coop) =>
        new Node("Cover", coop.Node) { Layer = Layers.Interactables }.Add(new TutorialCoopCover(coop));

    public void OnPointerClick(PointerEvent eventData) => UI_Manager.instance.tutorial.ChickenCoopTapped();

    public void Unwrap()
    {
        ShowCoop(true);
        coop.Animator.SetTrigger(Triggers.Selected);
        Effects.Puff(coop.Position, coop.Columns);
        AudioManager.Play(AudioManager.instance.constructFinishFx);
        ShrinkAway.Apply(Node);
    }

    protected override void OnCreated()
    {
        ShowCoop(false);
        Wrapping.Instantiate(Node);
        Node.Add(BoxCollider.Standing(coop.Columns * GridLogic.CellSize, Wrapping.Bounds.Max.Y, coop.Rows * GridLogic.CellSize));
    }

    private void ShowCoop(bool shown)
    {
        coop.MyCollider.Enabled = shown;
        coop.Look.SetActive(shown);
    }
}
