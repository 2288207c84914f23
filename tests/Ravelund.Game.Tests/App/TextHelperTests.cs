/*
 * Checks the helpers that turn values into text and back: amounts, durations, link queries, Unix
 * times, XML attributes, bad words and the translation tables. Most are plain functions tested by
 * pairs of input and output; those that log or load content need a WindowlessGame to be current.
 * Results that depend on the country are pinned by setting the current culture, or the current UI
 * culture for the language, before the call. LocalizationManager keeps its table between calls, so
 * in its tests the order of the Init calls matters.
 */
using System.Globalization;

namespace Ravelund.Game.Tests.App;

public sealed class TextHelperTests
{
    /// <summary>
    /// Shortening starts above 1000, not at it, and negative amounts are left whole. The unit is
    /// chosen before rounding, so 999999 is 999.999 thousands and shows as 1000K, not as 1M.
    /// </summary>
    [Theory]
    [InlineData(1000, "1000")]
    [InlineData(1001, "1K")]
    [InlineData(1550, "1.6K")]
    [InlineData(999_999, "1000K")]
    [InlineData(1_000_000_001, "1B")]
    [InlineData(-5000, "-5000")]
    public void Large_amounts_are_shortened(long amount, string text)
    {
        // The invariant culture fixes the decimal point; in some countries 1.6K would be written
        // with a comma.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.Equal(text, Utils.ToSimpleK(amount, "0.#"));
    }

    /// <summary>
    /// Without removal, values of the same name are joined by a comma in their order. %20 is
    /// decoded to a space but a plus stays a plus, and a name without "=" has an empty value.
    /// </summary>
    [Theory]
    [InlineData("?op=friend&user_id=5&op=game", true, "op=friend user_id=5")]
    [InlineData("?op=friend&user_id=5&op=game", false, "op=friend,game user_id=5")]
    [InlineData("?op=friend&OP=game&user_id=5", true, "op=friend OP=game user_id=5")]
    [InlineData("?name=a%20b+c&flag", true, "name=a b+c flag=")]
    [InlineData("", true, "")]
    public void A_link_query_keeps_the_first_of_each_name_and_names_differ_in_case(string query, bool removeDuplicates, string pairs)
    {
        var parsed = Utils.ParseQueryString(new Uri($"https://example.com/invite{query}"), removeDuplicates);
        Assert.Equal(pairs, string.Join(' ', parsed.AllKeys.Select(name => $"{name}={parsed[name]}")));
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(1_767_000_000)]
    public void A_unix_time_comes_back_whole_from_a_local_date_before_1970_too(long seconds)
    {
        var local = Utils.UnixTimeToDateTime(seconds);
        Assert.Equal((DateTimeKind.Local, seconds), (local.Kind, Utils.DateTimeToUnixTime(local)));
        // Seconds beyond the range of DateTime end at its first or last year and do not throw.
        Assert.Equal(DateTime.MinValue.Year, Utils.UnixTimeToDateTime(long.MinValue).ToUniversalTime().Year);
        Assert.Equal(DateTime.MaxValue.Year, Utils.UnixTimeToDateTime(long.MaxValue).ToUniversalTime().Year);
    }

    /// <summary>
    /// The same rules hold for a link with the game's own scheme, and for a plus inside a name:
    /// "a+b" stays as it is, while only the %20 in its value becomes a space.
    /// </summary>
    [Theory]
    [InlineData(true, "op=friend|Op=game|user_id=5|a+b=c d+e|n=")]
    [InlineData(false, "op=friend,chat|Op=game|user_id=5|a+b=c d+e|n=")]
    public void A_query_is_read_by_names_as_they_are_written(bool removeDuplicates, string read)
    {
        var query = Utils.ParseQueryString(new("ravelund://invite/?op=friend&Op=game&user_id=5&op=chat&a+b=c%20d+e&n"), removeDuplicates);
        Assert.Equal(read, string.Join("|", query.AllKeys.Select(name => $"{name}={query[name]}")));
    }

    /// <summary>
    /// A minute begins only after 60 seconds, but an hour begins at exactly 3600. 90061 seconds are
    /// 1 day, 1 hour, 1 minute and 1 second, of which the last two are dropped.
    /// </summary>
    [Theory]
    [InlineData(60, "60s", "0m, 60s", "60s")]
    [InlineData(61, "1m, 1s", "1m, 1s", "1m")]
    [InlineData(3600, "1h, 0m", "1h, 0m", "1h")]
    [InlineData(90_061, "1d, 1h", "1d, 1h", "1d")]
    public void Durations_show_their_two_largest_units(int seconds, string brief, string timer, string briefest) => Assert.Equal(
        (brief, timer, briefest),
        (UtilsEngine.FormatSecondsShort(seconds), UtilsEngine.FormatSecondsTime(seconds), UtilsEngine.FormatSecondsShortest(seconds)));

    /// <summary>
    /// A short word is flagged only when it stands by itself, and an underscore ends a word just as
    /// well as the edge of the name: "ASS" is found in "big_ASS_9" but not in "Cassandra". The
    /// longer word in the last case is found even between other letters. Letter case does not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("Cassandra", false)]
    [InlineData("Scunthorpe", false)]
    [InlineData("Hancock_7", false)]
    [InlineData("big_ASS_9", true)]
    [InlineData("xXbitchXx", true)]
    public void Innocent_names_that_contain_a_short_bad_word_pass(string name, bool flagged) =>
        Assert.Equal(flagged, ProfanityFilter.Find(name).Count > 0);

    /// <summary>
    /// A region or script decides between the two kinds of Chinese, and plain "zh" stays Chinese. A
    /// language the game does not list gives Unknown, and so does the invariant culture with its
    /// empty name.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "English")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("hr-HR", "SerboCroatian")]
    [InlineData("zh", "Chinese")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("sw-KE", "Unknown")]
    [InlineData("", "Unknown")]
    public void The_system_language_goes_by_its_english_name(string culture, string language)
    {
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
        Assert.Equal(language, UtilsEngine.GetLanguage());
    }

    [Fact]
    public void Numbers_in_files_read_the_same_in_every_country()
    {
        using var game = new WindowlessGame();
        // In German the point separates thousands, so reading "1.5" by the current culture could
        // give 15.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var element = UtilsEngine.ParseXml("<?xml version='1.0'?><Kick force='1.5' count='12a' level='12.0' id='1e3' big='-9000000000'/>");

        Assert.True(UtilsEngine.GetXmlAttr(element, "force", out float force) && force == 1.5f);
        Assert.True(UtilsEngine.GetXmlAttr(element, "big", out long big) && big == -9_000_000_000);
        foreach (var name in new[] { "count", "level", "id" })
        {
            // Both halves are needed: a text that is not a plain whole number must be refused, and
            // the out value must be 0 for callers that ignore the result.
            Assert.False(UtilsEngine.GetXmlAttr(element, name, out int whole, "Bad kick:") || whole != 0);
            Assert.False(UtilsEngine.GetXmlAttr(element, name, out long wide, "Bad kick:") || wide != 0);
            // Each name is read once as int and once as long, and each failure writes one line,
            // hence two.
            Assert.Equal(2, game.Log.Lines.Count(line => line.EndsWith($"Bad kick: {name}")));
        }
        Assert.Equal(new(0.5f, -2, 3), UtilsEngine.StringToVector3("(0.5, -2,3)"));
    }

    [Fact]
    public void Texts_stay_English_until_a_table_is_loaded()
    {
        using var game = new WindowlessGame();
        Assert.Equal("You Won", LocalizationManager.GetEndGameReason(ShotStatus.ShotStatusEnum.BLACK_BALL_POCKETED_ON_BREAK, win: true));
        // 9 is no defined callout, which gives an empty text and no exception.
        Assert.Equal("", LocalizationManager.GetInstance().GetRandomCallout((LocalizationManager.CalloutType)9));
        LocalizationManager.GetInstance().Init(true, "French");
        // A text missing from the loaded table comes back as its own key.
        Assert.Equal(("Quitter", "Untranslated"), (LocalizationManager.Get("Exit"), LocalizationManager.Get("Untranslated")));
    }

    /// <summary>
    /// Simplified Chinese looks for the table "Chinese", although GetLanguage calls the language
    /// ChineseSimplified. Where no table is found the texts stay English and the log names the
    /// table that was tried.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", "French", "Quitter")]
    [InlineData("zh-Hans", "Chinese", "Exit")]
    [InlineData("zh-Hant", "ChineseTraditional", "Exit")]
    public void The_table_is_that_of_the_system_language_found_in_any_letter_case(string culture, string table, string exit)
    {
        using var game = new WindowlessGame();
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
        LocalizationManager.GetInstance().Init(true, null);

        Assert.Equal(exit, LocalizationManager.Get("Exit"));
        Assert.Equal(exit == "Exit", game.Log.Has($"Failed to load Localization/{table} file"));
    }

    [Fact]
    public void Of_two_values_for_a_text_the_first_stays_and_a_table_that_does_not_read_leaves_the_texts_english()
    {
        var shipped = Directory.CreateTempSubdirectory("ravelund-content-");
        try
        {
            // The folder is in small letters while the game asks for "Localization", so the
            // look-up must ignore case even where the file system does not.
            var folder = Directory.CreateDirectory(Path.Combine(shipped.FullName, "localization")).FullName;
            // The second entry has its fields in the other order, which must not hide that it
            // repeats the key.
            File.WriteAllText(Path.Combine(folder, "Twice.json"),
                """{ "items": [ { "key": "Exit", "value": "Sortie" }, { "value": "Quitter", "key": "Exit" } ] }""");
            File.WriteAllText(Path.Combine(folder, "Broken.json"), """{ "items": [ { "key": "Exit", """);
            using var game = new WindowlessGame(content: new ContentLibrary(shipped.FullName));

            LocalizationManager.GetInstance().Init(true, "Twice");
            Assert.Equal("Sortie", LocalizationManager.Get("Exit"));
            Assert.Single(game.Log.Lines, line => line.EndsWith("LocalizationManager: duplicate item: Exit", StringComparison.Ordinal));

            LocalizationManager.GetInstance().Init(true, "Broken");
            // The failed load also drops the table that was there: "Sortie" is gone and the key
            // itself is shown.
            Assert.Equal("Exit", LocalizationManager.Get("Exit"));
            Assert.True(game.Log.Has("Failed to load Localization/Broken file"));
        }
        finally
        {
            shipped.Delete(recursive: true);
        }
    }
}
