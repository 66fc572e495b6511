namespace Quillmoor.Visitors;

/// <summary>Floats over a giver at work, or over the order board while the truck is lent. A tap on it reaches the giver below.</summary>
public sealed class UI_MissionIcon(SO_NPCEntityMissionData mission) : Component, IClickable
{
    private const float Side = 8;
    private const float Bob = 0.6f;

    private Billboard picture = null!;

    /// <summary>A take-over's good is ready to be collected.</summary>
    public bool HasEnded { get; private set; }

    private NPCMission? Giver => FindAbove<NPCMission>();

    public static Node Create(SO_NPCEntityMissionData mission, Node over, float height) =>
        new Node(nameof(UI_MissionIcon), over) { LocalPosition = Vector3.UnitY * height, Layer = Layers.Interactables }.Add(new UI_MissionIcon(mission)).Node;

    public void OnPointerClick(PointerEvent eventData) => Giver?.OnPointerClick(eventData);

    protected override void OnCreated()
    {
        picture = new Node("Picture", Node).Add(new Billboard { Sprite = mission.Picture, Size = Side });
        if (Giver != null)
        {
            Node.Add(new BoxCollider { Size = new Vector3(Side), Center = Vector3.UnitY * Side / 2 });
        }
        if (mission is SO_NPCEntityMissionData_Takeover takeOver)
        {
            StartTask(MissionActive(takeOver.MissionResourceData));
        }
    }

    protected override void OnUpdate() => picture.Node.LocalPosition = Vector3.UnitY * (Side / 2 + Bob * MathF.Sin((float)Time.Elapsed * 3));

    private IEnumerator<Wait> MissionActive(SO_ResourceData good)
    {
        while (Giver?.TimeLeftForGood(good) is null or > 0)
        {
            yield return Wait.Seconds(1);
        }
        ChangeStateToEnded();
    }

    private void ChangeStateToEnded() => (HasEnded, picture.Sprite) = (true, Icons.Get("check"));
}
