using System.Collections.Concurrent;

namespace Ravelund.Engine.Storage;

/// <summary>The data that ships with the game. It never changes, so any thread and any game may read it.</summary>
public sealed class ContentLibrary(string root) : Folder(root)
{
    readonly ConcurrentDictionary<string, Sprite?> pictures = new();
    readonly ConcurrentDictionary<string, Lazy<object>> made = new();

    public static ContentLibrary Current => GameContext.Current.Environment.Content;

    /// <summary>The picture <c>pictures/NAME.svg</c>, or null.</summary>
    public Sprite? FindPicture(string name) =>
        pictures.GetOrAdd(name, static (key, library) => SvgSprite.Read(library.ReadBytes($"pictures/{key}.svg")), this);

    /// <summary>Builds something that never changes afterwards (a mesh, a sound) once, and shares it from then on.</summary>
    public T Shared<T>(string key, Func<T> make) where T : class => (T)made.GetOrAdd(key, _ => new Lazy<object>(make)).Value;

    protected override void ReportFailure(string line) => Log.Error(line);
}
