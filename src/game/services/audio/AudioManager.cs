/*
 * Plays music, button and effect sounds, and the collect sound on three channels; buttons and
 * effects share one. OnCreate loads the stored settings, and OnFrame starts the next track when
 * one ends and writes changed volumes. AllowAudio, which joins the player's switch with the ad
 * state, decides whether a sound may start. The default volumes hold what the player chose, while
 * a channel's volume may also include a boost or the camera's distance.
 */
namespace DeepDrill.Services;

/// <summary>Plays the music and every sound, and keeps the player's sound switch and volumes.</summary>
public sealed partial class AudioManager : SceneSingleton<AudioManager>
{
    /// <summary>
    /// These keys name stored settings, so renaming one makes players fall back to the default.
    /// </summary>
    public const string ppKeyUserAllowAudio = "userAllowAudio";
    public const string ppKeyMusicVolume = "musicVolume";
    public const string ppKeySFXVolume = "sfxVolume";

    /// <summary>Frames after an effect or button sound in which no other one starts.</summary>
    private const int RepeatGuardFrames = 4;

    internal SoundChannel musicAudioSource = new();
    internal SoundChannel effectAudioSource = new();
    internal SoundChannel rssCollectAudioSource = new();
    internal SoundClip[] musicClips = [];
    internal SoundClip[] buttonSounds = [];
    internal SoundClip[] effectSounds = [];
    internal SoundClip rssCollectClip = null!;
    internal bool supressQuickEffectRequests = true;
    internal float rssCollectVolumeMod = 0.5f;

    /// <summary>The camera's zoom fraction at which the collect sound has faded to silence.</summary>
    internal float rssCollectVolumeMaxZoom = 0.4f;

    internal float rssCollectSoundDelay = 0.2f;

    private bool userAllowAudio = true;
    private bool isPlayingAd;
    /// <summary>
    /// Setters only raise these flags and StoreVolumes writes once per frame, so dragging a slider
    /// doesn't write on each change.
    /// </summary>
    private bool writeMusicVolumeToDisk;
    private bool writeSFXVolumeToDisk;
    private float defaultMusicVolume;
    private float defaultEffectVolume;
    /// <summary>
    /// Boost of the latest button or effect sound; it stays in the channel's volume until the next
    /// one replaces it.
    /// </summary>
    private float sfxVolumeMod = 1;
    /// <summary>
    /// Index of the latest track, or -1 before the first.
    /// </summary>
    private int currentMusicIndex = -1;
    private int effectSoundFrame;
    private double nextRssSoundTime;

    public bool UserAllowAudio
    {
        get => userAllowAudio;
        set
        {
            userAllowAudio = value;
            Preferences.SetInt(ppKeyUserAllowAudio, value ? 1 : 0);
            ApplyMute();
        }
    }

    public float MusicVolume
    {
        get => defaultMusicVolume;
        set
        {
            musicAudioSource.Volume = defaultMusicVolume = Math.Clamp(value, 0, 1);
            writeMusicVolumeToDisk = true;
        }
    }

    /// <summary>Setting it plays a sample at the new volume.</summary>
    public float SFXVolume
    {
        get => defaultEffectVolume;
        set
        {
            // Applied before the sample, so the new volume holds even if Play refuses the sample
            // as too soon.
            SetEffectVolume(value);
            PlayButtonSound(PreviewButtonSound);
            writeSFXVolumeToDisk = true;
        }
    }

    public bool AllowAudio => userAllowAudio && !isPlayingAd;

    public void PlayButtonSound(int index, bool overrideVolume = false, float overrideVolumeBoost = 1) =>
        Play(buttonSounds, index, overrideVolume ? overrideVolumeBoost : 1);

    public void PlayEffectSound(int index, bool overrideVolume = false, float overrideVolumeBoost = 1)
    {
        // Returning here keeps a silent effect from starting the repeat guard and swallowing an
        // audible sound after it.
        if (effectAudioSource.Volume > 0)
            Play(effectSounds, index, overrideVolume ? overrideVolumeBoost : 1);
    }

    /// <summary>Louder the closer the camera is.</summary>
    public void PlayResourceCollectSound()
    {
        if (!AllowAudio || Clock.Time < nextRssSoundTime)
            return;

        // The delay starts even if the sound turns out silent. It is separate from the frame guard
        // in Play.
        nextRssSoundTime = Clock.Time + rssCollectSoundDelay;
        var closeness = rssCollectVolumeMaxZoom - GameCamera.Instance.ZoomPercent;
        // With the default tuning, full effect volume and a zoom of 0.1, this is 0.5 * 1 * (0.4 -
        // 0.1) = 0.15. From a zoom of 0.4 on it is zero or less and nothing plays.
        rssCollectAudioSource.Volume = rssCollectVolumeMod * defaultEffectVolume * closeness;
        if (rssCollectAudioSource.Volume > 0)
            rssCollectAudioSource.PlayOnce(rssCollectClip);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        userAllowAudio = Preferences.GetInt(ppKeyUserAllowAudio, 1) == 1;

        // On the first run the scene's volumes become the player's.
        MusicVolume = Preferences.GetFloat(ppKeyMusicVolume, musicAudioSource.Volume);
        // Avoids the SFXVolume setter, which would play its sample at startup; the write flag is
        // therefore raised by hand.
        SetEffectVolume(Preferences.GetFloat(ppKeySFXVolume, effectAudioSource.Volume));
        writeSFXVolumeToDisk = true;
        StoreVolumes();
    }

    protected override void OnFrame()
    {
        if (AllowAudio && !musicAudioSource.IsPlaying && musicClips.Length > 0)
            PlayNextTrack();
        StoreVolumes();
    }

    /// <summary>
    /// Catches a volume changed after the last frame's write.
    /// </summary>
    protected override void OnQuit() => StoreVolumes();

    private void Play(SoundClip[] clips, int index, float volumeMod)
    {
        // After a sound in frame 100, requests up to frame 104 are dropped and frame 105 plays. A
        // refused request doesn't extend the wait.
        var isTooSoon = supressQuickEffectRequests && Clock.FrameCount - effectSoundFrame <= RepeatGuardFrames;
        if (!AllowAudio || isTooSoon || index < 0 || index >= clips.Length)
            return;

        (effectSoundFrame, sfxVolumeMod) = (Clock.FrameCount, volumeMod);
        SetEffectVolume(defaultEffectVolume);
        effectAudioSource.PlayOnce(clips[index]);
    }

    private void SetEffectVolume(float volume)
    {
        defaultEffectVolume = Math.Clamp(volume, 0, 1);
        effectAudioSource.Volume = sfxVolumeMod * defaultEffectVolume;
    }

    /// <summary>Any track but the one that just ended, unless that is the only one.</summary>
    private void PlayNextTrack()
    {
        // With four tracks and track 1 just ended, the pick is 0, 1 or 2. Picks from 1 up move one
        // on, giving 0, 2 or 3, each equally likely and never 1.
        var skipsCurrent = currentMusicIndex >= 0 && musicClips.Length > 1;
        var pick = Rng.Range(0, musicClips.Length - (skipsCurrent ? 1 : 0));
        currentMusicIndex = skipsCurrent && pick >= currentMusicIndex ? pick + 1 : pick;
        musicAudioSource.PlayOnce(musicClips[currentMusicIndex]);
    }

    /// <summary>
    /// Only the music is paused. Effects already playing are left alone, and Play refuses new ones.
    /// </summary>
    private void ApplyMute()
    {
        if (AllowAudio)
            musicAudioSource.Resume();
        else
            musicAudioSource.Pause();
    }

    private void StoreVolumes()
    {
        if (writeMusicVolumeToDisk)
            Preferences.SetFloat(ppKeyMusicVolume, defaultMusicVolume);
        if (writeSFXVolumeToDisk)
            Preferences.SetFloat(ppKeySFXVolume, defaultEffectVolume);
        writeMusicVolumeToDisk = writeSFXVolumeToDisk = false;
    }
}
