namespace Ravelund.Game.Foundation;

/// <summary>Plays the effects by kind and one looping track, and keeps the player's two mute switches.</summary>
public sealed partial class SoundsManager : Node
{
    const float FadeSeconds = 0.5f;

    // Six frames make a tenth of a second only to within rounding.
    const float ClockTolerance = 0.004f;

    sealed class SoundTypeList(float maxInterval)
    {
        public readonly float maxInterval = maxInterval;
        public readonly List<AudioClip> audioClips = [];
        public float lastPlayTime = -1;
    }

    readonly AudioSource soundsAudioSource;
    readonly AudioSource musicAudioSource;

    // Repeats wait on a node of their own, out of reach of the music's fades, which are cancelled at each change of track.
    readonly Node repeats;
    readonly Dictionary<Dialog, AudioClip> musicDict = [];
    readonly Dictionary<SoundType, SoundTypeList> soundsDict = [];

    // The source still holds the old track while that fades out.
    AudioClip? requestedMusic;

    public SoundsManager()
    {
        soundsAudioSource = Add(new AudioSource());
        musicAudioSource = Add(new AudioSource { Loop = true });
        repeats = Add(new Node { Name = "Repeated sounds" });
    }

    /// <summary>Any button may make a sound, so a scene that has no manager is given one.</summary>
    public static SoundsManager GetInstance() => Instances.Find<SoundsManager>() ?? Scene.Add(new SoundsManager());

    public bool IsSoundMuted() => UserData.GetInstance().muteSound;

    public bool IsMusicMuted() => UserData.GetInstance().muteMusic;

    public void PlaySound(SoundType type)
    {
        if (IsSoundMuted())
            return;
        if (!soundsDict.TryGetValue(type, out var kind))
        {
            Log.Warning($"Sound not found: {type}");
            return;
        }
        if (Time.Now + ClockTolerance < kind.lastPlayTime + kind.maxInterval)
            return;
        kind.lastPlayTime = Time.Now;
        soundsAudioSource.PlayOneShot(kind.audioClips is [var only] ? only : Rng.Pick(kind.audioClips));
    }

    /// <summary>Plays a kind that has just sounded once more, as soon as its interval lets it be heard.</summary>
    public void PlaySoundAgain(SoundType type)
    {
        var wait = soundsDict.TryGetValue(type, out var kind) ? Math.Max(0, kind.lastPlayTime + kind.maxInterval - Time.Now) : 0;
        repeats.After(wait, () => PlaySound(type));
    }

    public void PlaySound(AudioClip ac)
    {
        if (!IsSoundMuted())
            soundsAudioSource.PlayOneShot(ac);
    }

    public void OnMuteSoundButtonClicked() => UserData.GetInstance().muteSound = !IsSoundMuted();

    public void OnMuteMusicButtonClicked()
    {
        UserData.GetInstance().muteMusic = !IsMusicMuted();
        CutTo(requestedMusic);
    }

    public void OnDialogOpened(Dialog dialog)
    {
        if (musicDict.TryGetValue(dialog, out var track))
            swapMusic(track);
        else
            CutTo(null);
    }

    public void OnRoomEntered(AudioClip? bgMusic) => swapMusic(bgMusic);

    protected override void Wake()
    {
        if (Instances.Find<SoundsManager>() != null)
        {
            Log.Warning("Only one instance of SoundsManager is allowed!");
            Destroy();
            return;
        }
        Instances.Set(this);
        foreach (var (dialog, track) in music)
        {
            if (!musicDict.TryAdd(dialog, track))
                Log.Warning($"Duplicate music found for dialog {dialog}");
        }
        foreach (var (name, type, clip, maxInterval) in sounds)
        {
            if (name != type.ToString())
                Log.Warning($"<color=red>SoundsManager: invalid type {name} in sound {type}</color>");
            soundsDict.TryAdd(type, new SoundTypeList(maxInterval));
            soundsDict[type].audioClips.Add(clip);
        }
    }

    // Measured against the track last asked for, and a running fade is dropped: going back to a screen while its track still
    // faded out would otherwise end on the other screen's track.
    void swapMusic(AudioClip? track)
    {
        if (track == requestedMusic)
            return;
        requestedMusic = track;
        CancelTweens();
        if (IsMusicMuted())
            CutTo(track);
        else if (track == musicAudioSource.Clip)
            musicAudioSource.FadeTo(1, FadeSeconds);
        else
            musicAudioSource.FadeTo(0, FadeSeconds).Then(FadeInRequestedMusic);
    }

    void FadeInRequestedMusic()
    {
        musicAudioSource.Clip = requestedMusic;
        musicAudioSource.Play();
        musicAudioSource.FadeTo(1, FadeSeconds);
    }

    // The music changes at once, and a running fade is dropped: one left to end while the music is switched off would start its
    // new track anyway, and switching on would then play whatever the source held rather than the screen's own track.
    void CutTo(AudioClip? track)
    {
        CancelTweens();
        musicAudioSource.Stop();
        musicAudioSource.Clip = requestedMusic = track;
        musicAudioSource.Volume = 1;
        if (!IsMusicMuted())
            musicAudioSource.Play();
    }
}
