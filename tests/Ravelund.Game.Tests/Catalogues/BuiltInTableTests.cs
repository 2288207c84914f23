/*
 * Writes small XML tables to a temporary folder, starts a game on that content and checks what the
 * catalogues keep and what they log. Shipping has to come before GetInstance and Init, because the
 * catalogue reads the tables through the game it creates. Most checks compare log lines in order,
 * so they also fix the sequence in which elements are examined. One test feeds a server reply
 * instead, and another reads the tables that the default game brings along.
 */
namespace Ravelund.Game.Tests.Catalogues;

/// <summary>The catalogues as they start from the tables that ship with the game, when no reply has been kept.</summary>
public sealed class BuiltInTableTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so tables written by one test are not seen by
    /// another.
    /// </summary>
    readonly string content = Directory.CreateTempSubdirectory("ravelund-content-").FullName;

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void A_table_may_define_coin_and_gem_cards_which_are_kept_but_never_fielded()
    {
        using var game = Shipping(("Cards", """
            <Cards version="2">
              <Card id="-2" name="Purse" rarity="COMMON" cardType="Coins" assetName="purse"/>
              <Card id="1" name="Tam Orrick" rarity="COMMON" assetName="card1" stadium="1" baseLevel="1" maxLevel="1" bundleId="1" prefabName="Footballer1">
                <Levels><Level id="1" strength="70"/></Levels>
              </Card>
              <Card id="70" name="Gem Pile" rarity="EPIC" cardType="1" assetName="pile"/>
            </Cards>
            """));
        var cards = CardsInfoManager.GetInstance();
        cards.Init();

        Assert.Equal([1], cards.GetCardsList().Select(card => card.id));
        // The table renames the coins card and leaves out the gems card, which the catalogue
        // supplies itself. Card 70 gives its type as a number, and 1 is read as Gems.
        Assert.Equal(
            [(-2, "Purse", CardsInfoManager.Card.CardType.Coins), (-1, "Gems", CardsInfoManager.Card.CardType.Gems),
                (70, "Gem Pile", CardsInfoManager.Card.CardType.Gems)],
            new[] { -2, -1, 70 }.Select(id => cards.GetCard(id)!).Select(card => (card.id, card.name, card.cardType)));
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("Duplicate card") || line.Contains("card 70") || line.Contains("card -2"));
        // The count is 2 although four cards can be looked up by id.
        Assert.Equal(2, cards.GetCardsCount());
        // The coin and gem cards give no levels or bundle and still hold 1 in each of these
        // fields. Their version is 1 too, although the table has version 2.
        Assert.All(new[] { -2, -1, 70 }.Select(id => cards.GetCard(id)!),
            card => Assert.Equal((1, 1, 1, 1), (card.baseLevel, card.maxLevel, card.bundleId, card.version)));
    }

    [Fact]
    public void A_card_of_a_rarity_that_the_game_does_not_know_is_kept_with_the_most_levels()
    {
        using var game = Shipping(("Cards", """
            <Cards version="1">
              <Card id="1" name="Tam" rarity="7" assetName="card1" stadium="1" baseLevel="1" bundleId="1" prefabName="F1"/>
              <Card id="2" name="Ada" rarity="SHINY" assetName="card2" stadium="1" baseLevel="1" bundleId="1" prefabName="F2"/>
            </Cards>
            """));
        CardsInfoManager.GetInstance().Init();

        // A number is accepted as a rarity even where the enum has no such member, while an
        // unknown name counts as a missing field and drops the card. Without a maxLevel the card
        // gets one from its rarity: 10 here, against 3 for a common card.
        Assert.Equal(((CardRarityType)7, 10), CardsInfoManager.GetInstance().GetCard(1) is { } card ? (card.rarityType, card.maxLevel) : default);
        Assert.Null(CardsInfoManager.GetInstance().GetCard(2));
        Assert.True(game.Log.Has("Cards.xml: Missing field in card 2: rarity"));
    }

    [Fact]
    public void Each_card_of_a_table_is_checked_in_turn_and_a_repeat_is_only_named()
    {
        using var game = Shipping(("Cards", """
            <Cards version="1">
              <Card id="1" name="Tam" rarity="COMMON" assetName="card1" stadium="1" baseLevel="1" bundleId="1" prefabName="F1"/>
              <Card id="1"/>
              <Card id="2" name="Ada" rarity="COMMON" assetName="card2" stadium="1" baseLevel="1" bundleId="1" prefabName="F2">
                <Levels><Level id="1"/><Level id="1"/></Levels>
              </Card>
            </Cards>
            """));
        CardsInfoManager.GetInstance().Init();
        var lines = game.Log.Lines.Where(line => line.Contains("card")).ToList();

        // The bare second card 1 would log a string of missing fields if it were read. The 2 for
        // card 2 counts its level elements before the repeated one is noticed.
        Assert.Equal(
            [
                "Can't find levels in card 1",
                "Mismatch levels count (maxLevel = 3, levels count = 0) found in card 1",
                "Duplicate card with id: 1",
                "Less than 3 levels found in card 2 (2)",
            ],
            lines.Where(line => !line.StartsWith("Missing field")).Take(4));
        Assert.Equal("Duplicate level with id: 1 found in card 2", lines[^2]);
        // Level 1 stands twice in card 2, but its missing fields are listed for the first alone;
        // reading both would give 22 lines.
        Assert.Equal(11, lines.Count(line => line.StartsWith("Missing field in cardLevel 1 in card 2:")));
        // Six lines are about something else: the four above, the duplicate level and one more
        // after it.
        Assert.Equal(lines.Count - 6, lines.Count(line => line.StartsWith("Missing field")));
        // A card without levels still writes an empty Levels element.
        Assert.EndsWith("\n\t\t<Levels>\n\t\t</Levels>\n\t</Card>", CardsInfoManager.GetInstance().GetCard(1)!.DumpToXml());
    }

    [Fact]
    public void A_reply_that_repeats_a_card_names_the_repeat_and_looks_no_further_at_it()
    {
        using var game = Shipping();
        var reply = new GetGameCardsResponse { version = 300 };
        // The second card 1 has fewer levels, so the count of 3 below shows that it neither
        // replaced nor changed the first. The coins card is a repeat because the catalogue already
        // holds one.
        reply.cards.AddRange([Footballer(1, levels: 3), Footballer(1, levels: 1), Footballer(CardsInfoManager.CoinsCardId, levels: 0)]);

        Assert.True(CardsInfoManager.GetInstance().Init(reply));
        // These are the only lines that mention a card, so neither repeat was checked further, and
        // Init still reports success.
        Assert.Equal(
            ["Duplicate card with id: 1 from server cards update!", "Duplicate card with id: -2 from server cards update!"],
            game.Log.Lines.Where(line => line.Contains("card")));
        Assert.Equal(3, CardsInfoManager.GetInstance().GetCard(1)!.levels.Count);

        static GameCardInfo Footballer(int id, int levels)
        {
            var card = new GameCardInfo { id = id, maxLevel = levels };
            card.levels.AddRange(Enumerable.Range(1, levels).Select(level => new GameCardLevelInfo { id = level }));
            return card;
        }
    }

    /// <summary>
    /// Both tables share one version. With Levels alone its 5 ends as 0, because the missing
    /// XpEvents table resets it. With XpEvents alone its 3 remains, so the reset for Levels comes
    /// before that table is read. With both, the 5 is kept over the 3.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 3)]
    [InlineData(true, true, 5)]
    public void A_missing_levels_or_xp_events_table_sets_the_version_to_0_and_the_other_one_is_read_all_the_same(
        bool levels, bool xpEvents, float version)
    {
        List<(string, string)> tables = [];
        if (levels)
            tables.Add(("Levels", """<Levels version="5"><Level id="1" maxXp="150"/></Levels>"""));
        if (xpEvents)
            tables.Add(("XpEvents", """<XpEvents version="3"><XpEvent xpEventType="GAME_WON" xp="50"/></XpEvents>"""));
        using var game = Shipping([.. tables]);
        var catalogue = LevelsInfoManager.GetInstance();
        catalogue.Init();

        Assert.Equal(version, catalogue.version);
        Assert.Equal((!levels, !xpEvents), (game.Log.Has("Failed to load Levels.xml"), game.Log.Has("Failed to load XpEvents.xml")));
    }

    [Fact]
    public void An_xp_event_that_names_no_event_is_skipped_and_level_0_is_always_complete_at_0()
    {
        using var game = Shipping(
            ("Levels", """<Levels version="1"><Level id="0" maxXp="50"/><Level id="1" maxXp="150"/></Levels>"""),
            ("XpEvents", """<XpEvents version="1"><XpEvent xpEventType="999" xp="5"/><XpEvent xpEventType="GAME_WON" xp="50"/></XpEvents>"""));
        var catalogue = LevelsInfoManager.GetInstance();
        catalogue.Init();

        // Level 0 stays at 0 although the table gives it 50.
        Assert.Equal((0, 150), (catalogue.GetLevelMaxXp(0), catalogue.GetLevelMaxXp(1)));
        // Unlike a card's rarity, a number without a member in the enum is refused here, and
        // asking for its xp gives 0.
        Assert.Equal((0, 50), (catalogue.GetEventXp((XpEventTypeEnum)999), catalogue.GetEventXp(XpEventTypeEnum.GAME_WON)));
        Assert.True(game.Log.Has("XpEvents.xml: Missing field in xpEvent: xpEventType"));
    }

    /// <summary>
    /// Each table holds an element, its repeat and a different one, all short of fields. An
    /// xpEventType of 1 is the number of GAME_WON, so it repeats the first event under another
    /// spelling.
    /// </summary>
    [Theory]
    [InlineData("Levels", """<Level id="1"/><Level id="1"/><Level id="2"/>""", "Duplicate level with id: 1", "level 1:", "level 2:")]
    [InlineData("XpEvents", """<XpEvent xpEventType="GAME_WON"/><XpEvent xpEventType="1"/><XpEvent xpEventType="2"/>""",
        "Duplicate xpEvent with type: GAME_WON", "level GAME_WON:", "level GAME_WON_OPPONENT_GAVE_UP:")]
    [InlineData("Rooms", """<Room id="1"/><Room id="1"/><Room id="2"/>""", "Duplicate room with id: 1", "room 1:", "room 2:")]
    [InlineData("Achievements", $"""<Achievement id="1" {AnyKick}/><Achievement id="1" {AnyKick}/><Achievement id="2" {AnyKick}/>""",
        "Duplicate achievement with id: 1", "achievement 1:", "achievement 2:")]
    public void A_repeated_element_of_a_table_is_named_where_it_stands_and_not_read(
        string table, string elements, string duplicate, string first, string next)
    {
        using var game = Shipping((table, $"""<{table} version="1">{elements}</{table}>"""));
        if (table == "Rooms")
        {
            // The rooms catalogue is given these two instances before its Init; the other tables
            // are read without them.
            Instances.Set(new GameSettings());
            Instances.Set(new GameManager());
            RoomsInfoManager.GetInstance().Init();
        }
        else if (table == "Achievements")
            AchievementsInfoManager.GetInstance().Init();
        else
            LevelsInfoManager.GetInstance().Init();
        // Also leaves out the line about the Levels or XpEvents table that was not written for
        // this case.
        var lines = game.Log.Lines.Where(line => line.StartsWith("Missing field") || line.StartsWith("Duplicate")).ToList();

        var read = lines.Count(line => line.Contains(first));
        // At least one line is required, so that the checks on slices below cannot pass on empty
        // ones.
        Assert.InRange(read, 1, 20);
        Assert.All(lines[..read], line => Assert.Contains(first, line));
        Assert.Equal(duplicate, lines[read]);
        Assert.All(lines[(read + 1)..], line => Assert.Contains(next, line));
        // The first and the last element lack the same fields, so they log equally many lines
        // around the duplicate: with 5 each, it stands at index 5 and the total is 11.
        Assert.Equal(2 * read + 1, lines.Count);
    }

    [Fact]
    public void Reading_the_achievements_table_again_keeps_the_progress_held_and_logs_each_repeat()
    {
        using var game = new WindowlessGame();
        var catalogue = AchievementsInfoManager.GetInstance();
        catalogue.Init();
        var held = catalogue.GetAchievement(30)!;
        (held.progress, held.finished) = (1, true);

        catalogue.Init();

        // The held object itself must survive, since progress lives on it and others may keep a
        // reference to it.
        Assert.Same(held, catalogue.GetAchievement(30));
        Assert.Equal((1, true), (held.progress, held.finished));
        // One line for each achievement held, as the second reading meets all of them again.
        Assert.Equal(catalogue.GetAchievementsCount(), game.Log.Lines.Count(line => line.Contains("Duplicate achievement with id: ")));
        Assert.True(game.Log.Has("Duplicate achievement with id: 30"));
    }

    [Fact]
    public void A_table_read_again_names_each_held_achievement_where_it_stands_and_reads_it_no_more()
    {
        using var game = Shipping(("Achievements", $"""<Achievements version="1"><Achievement id="1" {AnyKick}/></Achievements>"""));
        var catalogue = AchievementsInfoManager.GetInstance();
        catalogue.Init();
        // Marks where the log stood after the first reading, so that only lines from the second
        // are compared.
        var firstRead = game.Log.Lines.Count();
        Assert.Contains(game.Log.Lines, line => line.StartsWith("Missing field in achievement 1:", StringComparison.Ordinal));

        catalogue.Init();

        Assert.Equal(["Duplicate achievement with id: 1"],
            game.Log.Lines.Skip(firstRead).Where(line => line.StartsWith("Missing field") || line.StartsWith("Duplicate")));
    }

    /// <summary>
    /// Has to be a constant, because the interpolated strings in the InlineData attributes must be
    /// constant too. It supplies the enum fields, leaving the others to be reported as missing.
    /// </summary>
    const string AnyKick = "type=\"T_KICK\" kickType=\"ANY\" lockerType=\"LOCKER_TYPE_ANY\"";

    /// <summary>
    /// The files are written before the game is created. Without arguments the catalogues folder
    /// exists but is empty, so nothing comes from a table.
    /// </summary>
    WindowlessGame Shipping(params (string Name, string Xml)[] tables)
    {
        Directory.CreateDirectory(Path.Combine(content, "catalogues"));
        foreach (var (name, xml) in tables)
            File.WriteAllText(Path.Combine(content, "catalogues", $"{name}.xml"), xml);
        return new WindowlessGame(content: new ContentLibrary(content));
    }
}
