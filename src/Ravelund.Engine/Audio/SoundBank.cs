using System.Text.Json;

namespace Ravelund.Engine.Audio;

/// <summary>Synthesises each clip on another thread when it is first wanted. It keeps every effect, but only the latest tracks.</summary>
public sealed class SoundBank(ContentLibrary content, ILogSink log)
{
    const int TracksKept = 2;

    readonly RecipeBook recipes = new(content);
    readonly Dictionary<AudioClip, Task<short[]>> made = [];
    readonly List<AudioClip> recentTracks = [];

    /// <summary>For the game's thread only. A clip that cannot be made is logged, and is empty.</summary>
    public Task<short[]> SamplesOf(AudioClip clip)
    {
        if (RecipeBook.IsTrack(clip))
            KeepTrack(clip);
        if (!made.TryGetValue(clip, out var samples))
            made[clip] = samples = Task.Run(() => Make(clip));
        return samples;
    }

    void KeepTrack(AudioClip track)
    {
        recentTracks.Remove(track);
        recentTracks.Add(track);
        if (recentTracks.Count <= TracksKept)
            return;
        made.Remove(recentTracks[0]);
        recentTracks.RemoveAt(0);
    }

    short[] Make(AudioClip clip)
    {
        try
        {
            return Synthesiser.Render(recipes.Read(clip), recipes.Instruments);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or KeyNotFoundException or IOException)
        {
            log.Write(LogLevel.Warning, $"Could not make the sound {clip.Name}: {exception.Message}");
            return [];
        }
    }
}
