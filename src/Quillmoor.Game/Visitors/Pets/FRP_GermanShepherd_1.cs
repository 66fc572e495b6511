namespace Quillmoor.Visitors;

/// <summary>The shepherd dog. Petted, it barks four or five times.</summary>
public sealed class FRP_GermanShepherd_1 : FreeRoamingPet
{
    protected override IEnumerator<Wait> TriggerCustomAction()
    {
        myAnimator.SetTrigger(Moves.Bark);
        for (var barks = Dice.Pick([4, 5]); barks > 0; barks--)
        {
            AudioManager.Play(Sounds.Bark);
            yield return Wait.Seconds(Dice.Real(0.25f, 1.5f));
        }
    }
}
