using System.Collections.Specialized;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Ravelund.Game.App;

/// <summary>Short numbers, names, Unix times and shuffles.</summary>
public static class Utils
{
    public static readonly IReadOnlyList<string> Dots = [".", "..", "..."];

    public static readonly IReadOnlyList<string> LeagueDivisionsNames =
    [
        "Prospect", "Prospect", "Member", "Shooter", "Enforcer", "Captain", "Commander",
        "Chief", "Man of Mayhem", "Reaper", "RL Original", "Guru", "President", "Champion",
    ];

    /// <summary>1000 stays 1000; 1550 becomes 1.55K.</summary>
    public static string ToSimpleK(long val, string format = "0.##") => val switch
    {
        <= 1000 => $"{val}",
        <= 1_000_000 => (val / 1000m).ToString(format) + "K",
        <= 1_000_000_000 => (val / 1_000_000m).ToString(format) + "M",
        _ => (val / 1_000_000_000m).ToString(format) + "B",
    };

    public static string LeagueDivisionToName(LeagueDivision division) =>
        LeagueDivisionsNames[Math.Clamp((int)division, 0, LeagueDivisionsNames.Count - 1)];

    /// <summary>The locker's name inside picture names, such as "superPro".</summary>
    public static string LockerTypeEnumToString(LockerTypeEnum lockerType)
    {
        var name = LockerTypeEnumToReadableString(lockerType);
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    public static string LockerTypeEnumToReadableString(LockerTypeEnum lockerType) =>
        UtilsEngine.FormatString(lockerType.ToString().Replace("LOCKER_TYPE_", "")).Replace(" ", "");

    // Held within the calendar's first and last day: a time from the server beyond either end would throw.
    public static DateTime UnixTimeToDateTime(long unixTimeStamp) => DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(
        unixTimeStamp, DateTimeOffset.MinValue.ToUnixTimeSeconds(), DateTimeOffset.MaxValue.ToUnixTimeSeconds())).LocalDateTime;

    public static long DateTimeToUnixTime(DateTime dt) => (long)(dt.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Shuffles so that every element leaves its place.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Rng.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static void ShuffleArray<T>(T[] arr) => Shuffle(arr);

    /// <summary>A link's query by name, the names as they are written: "op" and "Op" are two names.</summary>
    public static NameValueCollection ParseQueryString(Uri uri, bool removeDuplicates)
    {
        var query = new NameValueCollection(StringComparer.Ordinal);
        foreach (var piece in uri.Query.Length > 0 ? uri.Query[1..].Split('&') : [])
        {
            var parts = piece.Split('=', 2).Select(Uri.UnescapeDataString).ToList();
            if (!removeDuplicates || query[parts[0]] == null)
                query.Add(parts[0], parts.ElementAtOrDefault(1) ?? "");
        }
        return query;
    }

    public static string Md5Sum(string strToEncrypt) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));

    public static float LowpassFilter(float f, float prevF, float a = 0.05f) => f * a + (1 - a) * prevF;

    /// <summary>Reads a number the same way on every device. A whole number is written as one: "12.0" and "1e3" are no count.</summary>
    public static bool TryParse<T>(string? text, out T number) where T : struct, INumber<T> =>
        T.TryParse(text, Style<T>.OfText, CultureInfo.InvariantCulture, out number) && T.IsFinite(number);

    static class Style<T>
    {
        public static readonly NumberStyles OfText = typeof(T).GetInterfaces()
            .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IBinaryInteger<>))
            ? NumberStyles.Integer
            : NumberStyles.Float;
    }
}
