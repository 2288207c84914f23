using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ravelund.Engine.Audio;

/// <summary>The recipes in <c>data/sounds</c>: one file of instruments, one of effects, and one for each track.</summary>
public sealed class RecipeBook(ContentLibrary content)
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    readonly Lazy<Dictionary<string, Layer[]>> instruments = new(() => Parse<Dictionary<string, Layer[]>>(content, "instruments"));
    readonly Lazy<Dictionary<string, Recipe>> effects = new(() => Parse<Dictionary<string, Recipe>>(content, "effects"));

    public IReadOnlyDictionary<string, Layer[]> Instruments => instruments.Value;

    public static bool IsTrack(AudioClip clip) => clip.Name.StartsWith("music/", StringComparison.Ordinal);

    public Recipe Read(AudioClip clip) => IsTrack(clip) ? Parse<Recipe>(content, clip.Name) : effects.Value[clip.Name];

    // Straight from the file, because the library reports failures to the current game, and this thread has none.
    static T Parse<T>(ContentLibrary content, string name) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(content.PathOf($"sounds/{name}.json")), Format)
        ?? throw new FormatException($"sounds/{name}.json is empty.");
}
