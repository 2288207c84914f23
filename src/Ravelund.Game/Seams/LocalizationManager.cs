namespace Ravelund.Game;

public sealed class LocalizationManager
{
    public static string Get(string text) => text;
}
