namespace Quillmoor.Production;

public sealed class FishingRod : ResGenAuto
{
    protected override void PlaySoundCollect() => AudioManager.Play(Sounds.PickUpFish);
}

public sealed class LobsterTrap : ResGenAuto
{
    protected override void PlaySoundCollect() => AudioManager.Play(Sounds.PickUpLobster);
}

/// <summary>The gear of the ducks' rest place, which no farm has yet.</summary>
public sealed class DuckHouse : ResGenAuto
{
    protected override void PlaySoundCollect() => AudioManager.Play(Sounds.PickUpLobster);
}
