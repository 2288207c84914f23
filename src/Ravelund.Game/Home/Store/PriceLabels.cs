using System.Globalization;

namespace Ravelund.Game.Home;

/// <summary>Prices and amounts as rich text.</summary>
public static class PriceLabels
{
    const string NoCurrency = "¤";

    /// <summary>The pictures that these texts index.</summary>
    public static Sprite?[] Icons => [Sprite.Named("icons/coin"), Sprite.Named("icons/gem"), Sprite.Named("icons/coin")];

    public static string Gems(int count) => $"{count:n0}<sprite=1>";

    /// <summary>In the system's currency format, or in dollars where the system names no currency.</summary>
    public static string Money(int hundredths) => (hundredths / 100m).ToString("c", CultureInfo.CurrentCulture).Replace(NoCurrency, "$");

    /// <summary>Null for a package that costs nothing.</summary>
    public static string? Price(PackagesInfoManager.Package package) => package switch
    {
        { priceRealCurrency: > 0 } => Money(package.priceRealCurrency),
        { priceHardCurrency: > 0 } => Gems(package.priceHardCurrency),
        { priceSoftCurrency: > 0 } => $"{package.priceSoftCurrency:n0}<sprite=0>",
        _ => null,
    };

    public static string PriceOrVideo(PackagesInfoManager.Package package) => Price(package) ?? LocalizationManager.Get("Watch Ad");

    public static string Amount(PackagesInfoManager.Package package) =>
        package.packageHardCurrency > 0 ? Gems(package.packageHardCurrency) : $"{package.packageSoftCurrency:n0}<sprite=2>";
}
