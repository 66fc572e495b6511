/*
 * Plans Luke's two animal buffs and has him play the guitar during his pause at the zone. The
 * voice in guitarSound doubles as the sign that he is playing: PlayGuitarAnimation sets it and
 * PutGuitarAway clears it.
 */
namespace Quillmoor.Visitors;

/// <summary>The guitarist, who plays for the animals.</summary>
public sealed class NPC_LUKE : NPCMission
{
    private const float PlayingYaw = -115;
    private const float ShortestSong = 15;
    private const float LongestSong = 20;

    private Voice? guitarSound;

    public bool IsPlaying => guitarSound != null;

    private Node guitar => trMesh.Descendant("Guitar")!;

    public override void LeaveFarm(bool missionCompleted)
    {
        // He may be sent off in the middle of a song, before the pause reaches its own call;
        // putting the guitar away without a song is harmless, as the voice may be null.
        PutGuitarAway();
        base.LeaveFarm(missionCompleted);
    }

    protected override MissionPlan? PlanOf(VisitorMission mission) => mission switch
    {
        VisitorMission.LUKE_BUFF_AllAnimals => MissionPlan.AtAnyPen,
        VisitorMission.LUKE_BUFF_Chicken => MissionPlan.At(GridElement.ChickenCoop),
        _ => null,
    };

    protected override IEnumerator<Wait> PauseOnZoneCoRo()
    {
        PlayGuitarAnimation();
        yield return Wait.Seconds(Dice.Real(ShortestSong, LongestSong));
        PutGuitarAway();
    }

    protected override void OnDisabled() => guitarSound?.Stop();

    private void PlayGuitarAnimation()
    {
        guitarSound = Runtime.Current.State<Mixer>().Effects.Overlay(Sounds.Guitar);
        guitar.SetActive(true);
        myAnimator.SetTrigger(Moves.PlayGuitar);
        Node.Yaw = PlayingYaw;
    }

    private void PutGuitarAway()
    {
        guitarSound?.Stop();
        guitarSound = null;
        guitar.SetActive(false);
    }
}
