using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ravelund.Desktop;

/// <summary>The speakers. The device pulls from the mixer on its own thread, so a slow frame never breaks the sound.</summary>
sealed unsafe class SoundDevice : IAudioOutput, IDisposable
{
    const int Channels = 2, BitsPerSample = 32;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void Pull(float* buffer, uint frames);

    readonly Mixer mixer;
    readonly AudioStream stream;

    // Held here so that it outlives the device's pointer to it.
    readonly Pull pull;

    SoundDevice(Mixer mixer)
    {
        this.mixer = mixer;
        pull = Fill;
        stream = Raylib.LoadAudioStream(Synthesiser.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(pull));
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>While this holds, every sound waits where it is.</summary>
    public Func<bool>? IsPaused { get; set; }

    /// <summary>Null, with one line in the log, when there is nothing to play on.</summary>
    public static SoundDevice? Open(ContentLibrary content, ILogSink log)
    {
        if (MayHaveSpeakers())
            Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new SoundDevice(new Mixer(new SoundBank(content, log).SamplesOf));
        log.Write(LogLevel.Info, "There is no sound device; the game is silent.");
        return null;
    }

    public void Play(Voice voice) => mixer.Play(voice);

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        GC.KeepAlive(pull);
    }

    // Asked for a device that Linux lacks, Raylib fills the terminal with ALSA's complaints and then plays to nobody.
    static bool MayHaveSpeakers() =>
        !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("PULSE_SERVER") != null ||
        File.Exists($"{Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")}/pulse/native") ||
        (Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*p").Any());

    void Fill(float* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * Channels);
        if (IsPaused?.Invoke() == true)
            stereo.Clear();
        else
            mixer.Mix(stereo);
    }
}
