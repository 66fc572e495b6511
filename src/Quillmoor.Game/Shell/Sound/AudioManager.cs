/*
 * Routes sound to three mixer channels and keeps their volumes. The constructor takes the channels
 * from the Mixer state and applies the stored volumes; later volume changes are only applied here,
 * and storing them is left to the caller. Effects are normally laid over one another by
 * PlaySoundClip, while OnSceneLoaded switches music and birdsong with the scene. The music's
 * volume is the product of the player's setting and the share of a fade.
 */
namespace Quillmoor.Shell;

/// <summary>Music, effects and birdsong, each on a channel with a volume that the player sets.</summary>
public sealed class AudioManager
{
    public const int LoadingMusic = 0;
    public const int FarmMusic = 1;
    public const int StoryMusic = 3;

    private readonly SoundChannel musicSource;
    private readonly SoundChannel soundSource;
    private readonly SoundChannel birdsSource;
    /// <summary>
    /// PlayMusicClip takes a position in this array, so its order must match the constants above: 0
    /// loading, 1 farm, 3 story. Position 2 holds the farm music again.
    /// </summary>
    private readonly SoundClip[] musicClips = [Sounds.LoadingMusic, Sounds.FarmMusic, Sounds.FarmMusic, Sounds.StoryMusic];

    private SoundClip? lastAudioClip;
    private TimedTask? fade;

    // A fade is a share of the player's volume, so neither can be mistaken for the other.
    private float musicVolume;
    /// <summary>
    /// Starts at 1, so that music is heard at the player's full setting until a first fade.
    /// </summary>
    private float fadeShare = 1;

    public AudioManager()
    {
        var mixer = Runtime.Current.State<Mixer>();
        (musicSource, soundSource, birdsSource) = (mixer.Music, mixer.Effects, mixer.Ambient);
        // Must follow the assignment of the channels, which these setters write to. Without a
        // stored value the volume is 1.
        SetVolume(Preferences.GetFloat(PreferenceKeys.Volume, 1));
        SetSoundFxVolume(Preferences.GetFloat(PreferenceKeys.VolumeFX, 1));
        SetSoundAmbientVolume(Preferences.GetFloat(PreferenceKeys.VolumeAmbient, 1));
    }

    public static AudioManager instance => Runtime.Current.State<AudioManager>();

    public SoundClip levelUpFx => Sounds.LevelUp;
    public SoundClip tapFx => Sounds.Tap;
    public SoundClip seedFx => Sounds.Seed;
    public SoundClip harvestFx => Sounds.Harvest;
    public SoundClip popFx => Sounds.Pop;
    public SoundClip xpFx => Sounds.Xp;
    public SoundClip startConstructFx => Sounds.StartConstruct;
    public SoundClip diamondFx => Sounds.Diamond;
    public SoundClip coinFx => Sounds.Coin;
    public SoundClip paperFx => Sounds.Paper;
    public SoundClip truckFx => Sounds.Truck;
    public SoundClip collectFx => Sounds.Collect;
    public SoundClip feedFx => Sounds.Feed;
    public SoundClip lockedFx => Sounds.Locked;
    public SoundClip achievFx => Sounds.Achievement;
    public SoundClip constructFinishFx => Sounds.ConstructFinish;
    public SoundClip callPetFx => Sounds.CallPet;
    public SoundClip shipArriveFx => Sounds.ShipArrive;
    public SoundClip pickUpFish => Sounds.PickUpFish;
    public SoundClip pickUpLobster => Sounds.PickUpLobster;

    /// <summary>The short way to ask: <c>AudioManager.Play(Sounds.Pop)</c>.</summary>
    public static void Play(SoundClip clip, bool playOnlyOnce = false) => instance.PlaySoundClip(clip, playOnlyOnce);

    /// <param name="playOnlyOnce">Keeps quick repeats from piling up the same sound.</param>
    public void PlaySoundClip(SoundClip clip, bool playOnlyOnce = false)
    {
        // Skips the clip only if the caller asked for that, the channel is still playing and the
        // last request was for the same clip. Pop, Tap, Pop in quick succession therefore all
        // sound.
        if (!(playOnlyOnce && soundSource.IsPlaying && clip == lastAudioClip))
        {
            soundSource.Overlay(clip);
        }
        lastAudioClip = clip;
    }

    public void PlayMusicClip(int clip) => musicSource.Play(musicClips[clip]);

    public void PlayLevelUpSound() => soundSource.Play(levelUpFx);

    /// <summary>Silences the music and brings it back over <paramref name="duration"/> seconds.</summary>
    public void FadeMusic(float duration)
    {
        // An earlier fade still running would go on writing fadeShare in turn with the new one,
        // and the volume would jump between them.
        fade?.Stop();
        fade = Runtime.Current.Tasks.Start(Routines.Tween(duration, share =>
        {
            fadeShare = share;
            // Passes the player's setting back unchanged, just to apply the new share. It is read
            // at each step, so a slider moved during the fade counts from the next step on.
            SetVolume(musicVolume);
        }));
    }

    /// <summary>
    /// Keeps the plain setting and sends the product to the channel: a volume of 0.8 at a share of
    /// 0.25 plays at 0.2, while musicVolume stays 0.8.
    /// </summary>
    public void SetVolume(float vol) => musicSource.Volume = (musicVolume = vol) * fadeShare;

    public void SetSoundFxVolume(float vol) => soundSource.Volume = vol;

    public void SetSoundAmbientVolume(float vol) => birdsSource.Volume = vol;

    /// <summary>
    /// Answers from the field, as the channel's own volume is lower during a fade and would put the
    /// settings slider in the wrong place.
    /// </summary>
    public float GetSoundVolume() => musicVolume;

    public float GetSoundFxVolume() => soundSource.Volume;

    public float GetAmbientSoundVolume() => birdsSource.Volume;

    /// <summary>
    /// Scenes other than these two leave music and birdsong as they are.
    /// </summary>
    public void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == SceneNames.Preload)
        {
            PlayMusicClip(LoadingMusic);
            birdsSource.Stop();
        }
        else if (scene.Name == SceneNames.Farm)
        {
            PlayMusicClip(FarmMusic);
            birdsSource.Play(Sounds.Birds);
        }
    }
}
