/*
 * Runs the game client against a local test server and checks how catalogues, asset bundles and
 * pictures are fetched, cached, checked and replaced when damaged. A test usually adds a player to
 * its TestWorld, alters what the server serves or what the data folder holds, starts the client
 * again, and then reads the player's log and the catalogue singletons. Server and settings changes
 * must come before the launch or restart that is to notice them. The log is the main witness,
 * since a catalogue from the cache and one from the server can look the same.
 */
using static ravelund.protocol.GamePackageInfo.GamePackageTypeEnum;
using static ravelund.protocol.ProtocolMessagesIds.ProtocolMessagesIdsEnum;

namespace Ravelund.Game.Tests.Catalogues;

public sealed class CatalogueLoadingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for every test case, so each case starts with its
    /// own world, and Dispose closes it even when an assertion fails.
    /// </summary>
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_changed_card_refetches_the_cards_alone_and_only_once()
    {
        var ann = world.AddPlayer("Anna");
        Assert.Empty(Updates(ann));

        // The replacement is XML source, so the entities stand for Tam & "Co". A name with these
        // characters shows whether the copy written on the device is escaped again.
        ChangeServer("catalogues/Cards.xml", text => text.Replace("Tam Orrick", "Tam &amp; &quot;Co&quot;"));
        ann = world.Restart(ann);
        // The whole list is compared, so a refetch of another catalogue would fail here too.
        Assert.Equal(["<color=red>Updating CardsInfoManager...</color>"], Updates(ann));
        Assert.Equal("Tam & \"Co\"",
            UtilsEngine.ParseXml(DataFolder.Current.ReadText("Cards.xml")!).Elements().ElementAt(2).Attribute("name")?.Value);

        // Nothing changed on the server since the last start, so no update may be logged, and the
        // edited name has to come from what the previous run stored.
        ann = world.Restart(ann);
        Assert.Empty(Updates(ann));
        Assert.Equal("Tam & \"Co\"", CardsInfoManager.GetInstance().GetCard(1)!.name);
    }

    [Fact]
    public void A_copy_that_cannot_be_written_is_told_of_and_keeps_the_reply_out_of_the_cache()
    {
        var ann = world.AddPlayer("Anna");
        // The old copy goes first, and a directory that is not empty then takes the name
        // Cards.xml.new. A file cannot be written over it, so saving the copy fails while the rest
        // of the refresh can go on.
        DataFolder.Current.Delete("Cards.xml");
        Directory.CreateDirectory(Path.Combine(DataFolder.Current.PathOf("Cards.xml.new"), "in the way of the whole write"));
        ChangeServer("catalogues/Cards.xml", text => text.Replace("Tam Orrick", "Tam Orrik"));

        ann = world.Restart(ann);
        Assert.True(ann.Log.Has("Exception while trying to save new cards to XML file: "));
        // The reply itself was usable and the new name is in force; the failure concerns the saved
        // copy alone.
        Assert.False(ann.Log.Has("Could not use"));
        Assert.Equal("Tam Orrik", CardsInfoManager.GetInstance().GetCard(1)!.name);

        // A second update proves that the reply was not cached. Had it been, this start would find
        // nothing to update, as in the test above, and the copy would stay missing.
        ann = world.Restart(ann);
        Assert.Equal(["<color=red>Updating CardsInfoManager...</color>"], Updates(ann));
    }

    [Fact]
    public void A_refresh_logs_the_version_that_it_decoded_and_the_achievements_log_none()
    {
        var ann = world.AddPlayer("Anna");
        ChangeServer("catalogues/Cards.xml", text => text.Replace("Tam Orrick", "Tam Orrik"));
        ChangeServer("catalogues/Achievements.xml", text => text.Replace("Promotion Push", "Promotion Drive"));
        ann = world.Restart(ann);

        // The comparison is ordered: the cards are updated before the achievements.
        Assert.Equal(
            ["<color=red>Updating CardsInfoManager...</color>", "<color=red>Updating AchievementsInfoManager...</color>"], Updates(ann));
        Assert.True(ann.Log.Has("GetGameCardsResponse: "));
        Assert.False(ann.Log.Has("GetGameAchievementsResponse: "));
        Assert.Equal("Promotion Drive", AchievementsInfoManager.GetInstance().GetAchievement(30)!.name);
    }

    [Fact]
    public void With_a_corrupt_cache_the_built_in_tables_give_the_same_catalogues()
    {
        var ann = world.AddPlayer("Anna");
        // Taken while the catalogues are those of a normal start, as the yardstick for the
        // built-in tables below.
        var fromServer = Dump();
        ann.Dispose();
        // Dropping the last byte leaves files that are there and almost whole, which is harder to
        // notice than a missing file. The range needs at least one byte, so an empty cache file
        // would throw here.
        foreach (var file in Directory.GetFiles(ann.Context.Files.PathOf("Cache")))
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);

        ann = world.Launch("Anna");
        // Stops at the loading screen, so that the catalogues are compared before the start-up is
        // carried through to the home screen.
        ann.RunUntil(() => ann.Find<LoadingDialog>() != null);
        Assert.True(ann.Log.Has("Set /Cache/GET_GAME_CARDS_RESPONSE.bin aside"));
        var cacheLine = Assert.Single(ann.Log.Lines, line => line.StartsWith("Exception while trying to init cards from cache: "));
        // Something must follow the colon: the line has to carry a reason, not just the fixed
        // text.
        Assert.False(cacheLine.EndsWith(": "));
        Assert.False(ann.Log.Has("did not decode"));
        Assert.Equal(fromServer, Dump());
        ann.WaitUntilHome();
        Assert.NotEmpty(PackagesInfoManager.GetInstance().GetPackagesList());
        Assert.NotEmpty(AchievementsInfoManager.GetInstance().GetAchievementsList());

        // The catalogue objects of two launches are different instances, so they are compared by
        // their XML text: all listed cards and rooms, and one level and one achievement as
        // samples.
        static List<string> Dump() =>
        [
            .. CardsInfoManager.GetInstance().GetCardsList().Select(card => card.DumpToXml()),
            .. RoomsInfoManager.GetInstance().GetRoomsList().Select(room => room.DumpToXml()),
            LevelsInfoManager.GetInstance().GetLevel(7)!.DumpToXml(),
            AchievementsInfoManager.GetInstance().GetAchievement(4)!.DumpToXml(),
        ];
    }

    [Fact]
    public void A_reply_that_the_game_cannot_run_on_leaves_the_catalogue_whole()
    {
        world.AddPlayer("Anna");
        var cards = CardsInfoManager.GetInstance();
        // The reply has a single card with nothing but an id. Init has to refuse it before it
        // replaces anything, or the version would read 900 and the count would no longer be 32.
        Assert.False(cards.Init(new GetGameCardsResponse { version = 900, cards = { new() { id = 77 } } }));
        Assert.Equal((1, 32), (cards.version, cards.GetCardsCount()));
    }

    [Fact]
    public void The_special_offer_holds_for_five_seconds_and_a_failed_refresh_leaves_the_store_alone()
    {
        var ann = world.AddPlayer("Anna");
        var packages = PackagesInfoManager.GetInstance();
        Assert.True(packages.HasSpecialOffer());

        // Builds a reply from the packages now held, less those of type GAME_PACKAGE, so the
        // special offer is all that the new catalogue lacks.
        var withoutOffers = new GetGamePackagesResponse { version = 900 };
        withoutOffers.packages.AddRange(packages.GetPackagesResponse()!.packages.Where(package => package.packageType != GAME_PACKAGE));
        Assert.True(packages.Init(withoutOffers));
        // The answer given a moment ago still holds although the offer is gone from the catalogue;
        // it changes once five seconds of game time have run.
        Assert.True(packages.HasSpecialOffer());
        ann.Run(5);
        Assert.False(packages.HasSpecialOffer());

        // Counted as a difference, because the start-up may have handed packages to the store
        // already.
        var handed = HandedToTheStore();
        // With its own version and the digest of its own cache file there is nothing to fetch, and
        // the packages go to the store once.
        packages.CheckVersion(packages.version, CommManager.GetCacheFileMd5(GET_GAME_PACKAGES_RESPONSE));
        Assert.Equal(handed + 1, HandedToTheStore());
        ann.Comm.Disconnect();
        // Version 99 differs from the 900 now held and calls for a refresh, which cannot succeed
        // after the disconnect. The count must stay where it was.
        packages.CheckVersion(99, "");
        Assert.Equal(handed + 1, HandedToTheStore());

        int HandedToTheStore() => ann.Log.Lines.Count(line => line.Contains("InitializePackages", StringComparison.Ordinal));
    }

    [Fact]
    public void Bundles_are_downloaded_once_and_again_when_their_copy_is_damaged_which_is_kept_aside()
    {
        // LaunchAs is used because the test has to watch the loading screen at 50%, before the
        // home screen is reached.
        var ann = world.LaunchAs("Anna");
        ann.RunUntil(() => ann.Shows("50%"));
        ann.Screenshot("loading-bundles");
        ann.WaitUntilHome();
        Assert.Equal(4, Downloads(ann));

        ann = world.Restart(ann);
        // A restart returns a player whose log starts afresh, so the count covers this start
        // alone.
        Assert.Equal(0, Downloads(ann));

        // Max takes the path that sorts last, which makes the choice the same on each run.
        var damaged = Directory.GetFiles(DataFolder.Current.PathOf("Bundles")).Max()!;
        File.WriteAllText(damaged, "garbled");
        ann = world.Restart(ann);
        // Zero here does not mean that nothing was fetched. Downloads counts bundles logged as
        // missing, while a damaged one is logged as set aside; that it was replaced shows in its
        // contents below.
        Assert.Equal(0, Downloads(ann));
        Assert.True(ann.Log.Has($"Set Bundles/{Path.GetFileName(damaged)} aside"));
        Assert.NotEqual("garbled", File.ReadAllText(damaged));
        Assert.Equal("garbled", File.ReadAllText(damaged + ".corrupt"));
        // The callback ignores the figure, as the log tells whether the default had to be made.
        AssetsManager.GetInstance().LoadCardAvatar(32, _ => { });
        Assert.False(ann.Log.Has("creating default"));

        static int Downloads(TestPlayer player) => player.Log.Lines.Count(line => line.StartsWith("Doesn't exist: cards/"));
    }

    [Fact]
    public void With_the_asset_server_down_the_game_starts_with_the_default_footballer()
    {
        // Nothing is expected to listen on port 1 of the loopback address, so connections are
        // refused at once instead of timing out. The settings must be replaced before the player
        // is added.
        world.Settings = world.Settings with { DevAssets = "http://127.0.0.1:1" };
        var ann = world.AddPlayer("Anna");
        List<Footballer> figures = [];
        AssetsManager.GetInstance().LoadCardAvatar(5, figures.Add);
        // No game time is run after the call, so the callback must have come, exactly once, by the
        // time that LoadCardAvatar returned.
        Assert.Single(figures);
        Assert.True(ann.Log.Has("creating default"));
    }

    [Fact]
    public void An_asset_server_that_never_answers_holds_the_start_up_less_than_eight_seconds()
    {
        // Port 0 lets the system pick a free port. The listener never accepts, but the system
        // completes connections up to the backlog, so the client connects and then waits for an
        // answer that does not come.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start(backlog: 16);
        world.Settings = world.Settings with { DevAssets = $"http://127.0.0.1:{((System.Net.IPEndPoint)silent.LocalEndpoint).Port}" };
        var ann = world.LaunchAs("Anna");
        ann.RunUntil(() => ann.Find<LoadingDialog>() != null);
        var loading = ann.Do(() => Time.Now);

        // The limit of 20 seconds is wider than the range below, so a start that is somewhat late
        // fails with its measured time and not with a timeout.
        ann.RunUntil(() => ann.Comm.IsInit(), withinSeconds: 20);
        // The lower bound matters as well: a client that gave up at once would stay under eight
        // seconds without having waited for a slow server.
        Assert.InRange(ann.Do(() => Time.Now) - loading, 7.5f, 8);
    }

    /// <summary>
    /// A text counts as followed when BundleFolder returns it unchanged. The row with the line
    /// break therefore says that such a text is not used as it stands; it does not say what is
    /// returned instead.
    /// </summary>
    [Theory]
    [InlineData("AssetBundles/v2", true)]
    [InlineData("AssetBundles/v2\n", false)]
    [InlineData("", false)]
    [InlineData("AssetBundles/../../secret", false)]
    [InlineData("http://elsewhere/x", false)]
    public void The_pointer_file_can_only_name_a_folder_of_its_own_server(string text, bool followed) =>
        Assert.Equal(followed, AssetsManager.BundleFolder(text) == text);

    [Theory]
    [InlineData("newcomer", true)]
    [InlineData("garbled", false)]
    [InlineData("../newcomer", false)]
    public void Only_a_good_picture_with_a_plain_name_is_shown_and_cached(string name, bool good)
    {
        // The first edit changes nothing and just puts a copy under a new name; the second keeps
        // the first 200 characters, which leaves a picture that cannot be drawn.
        ChangeServer("pictures/rooms/room2_bg.svg", text => text, saveAs: "pictures/rooms/newcomer.svg");
        ChangeServer("pictures/rooms/room2_bg.svg", text => text[..200], saveAs: "pictures/rooms/garbled.svg");
        var ann = world.AddPlayer("Anna");
        var (picture, done) = (ann.Add(new Picture()), false);

        AssetsManager.GetInstance().LoadRoomBgIntoImage(new(new() { bgAssetName = name }), picture, () => done = true);
        ann.RunUntil(() => done);

        Assert.Equal(good, picture.Sprite != Sprite.Named("rooms/room1_bg"));
        // The search covers the whole data folder, so a file that a name with ../ had placed
        // outside its own folder, but still under the root, would be found too.
        Assert.Equal(good, Directory.EnumerateFiles(DataFolder.Current.Root, "*.jpg", SearchOption.AllDirectories).Any());
    }

    [Fact]
    public void A_picture_that_comes_late_shows_untinted_and_only_a_card_picture_with_no_name_is_looked_for()
    {
        ChangeServer("pictures/rooms/room2_bg.svg", text => text, saveAs: "pictures/rooms/newcomer.svg");
        var ann = world.AddPlayer("Anna");
        var (room, slot, done) = (ann.Add(new Picture()), ann.Add(new Picture()), false);

        AssetsManager.GetInstance().LoadRoomBgIntoImage(new(new() { bgAssetName = "newcomer" }), room, () => done = true);
        // Set while the picture is still on its way, so the white seen afterwards must come from
        // its arrival.
        room.Tint = Colour.Black;
        ann.RunUntil(() => done);
        Assert.Equal(Colour.White, room.Tint);

        done = false;
        AssetsManager.GetInstance().LoadRoomBgIntoImage(new(new() { bgAssetName = "" }), room, () => done = true);
        // Checked without running the game: with no name to look for, the callback comes before
        // the call returns.
        Assert.True(done);

        // A picture that has to be looked for fades in from nothing; one built in fades from where the image stands.
        var fading = new[] { "1", "newcomer" }.Select(name =>
        {
            // The alpha is read straight after the call, before a frame can move the fade, so it
            // is the value that the fade starts from.
            AssetsManager.GetInstance().LoadRoomBgIntoImage(new(new() { bgAssetName = name }), room, tweenAlphaDuration: 1);
            return room.Tint.A;
        }).ToList();
        // The built-in picture keeps the 1 that the image had, and newcomer starts at 0 although
        // this test has loaded it before. The order of the names matters, since the second load
        // leaves the image transparent.
        Assert.Equal([1, 0], fading);
        AssetsManager.GetInstance().LoadCardSlotIconIntoImage(new CardsInfoManager.Card(new() { id = 77, assetName = "" }, []), slot);
        ann.RunUntil(() => ann.Log.Has("Failed to download"));
        Assert.True(ann.Log.Has("Missing card slot icon: 77, "));
        // The slot falls back to the unknown card, and the log shows that a card picture was
        // requested even with an empty name, unlike the room background.
        Assert.Equal(Sprite.Named("cards/unknown"), slot.Sprite);
        Assert.True(ann.Log.Has("CardsSlotsIcons/.png"));
        Assert.False(ann.Log.Has("RoomsBgs/.jpg"));
    }

    [Fact]
    public void A_large_picture_is_as_sharp_from_the_cache_as_it_was_the_first_time()
    {
        ChangeServer("pictures/rooms/room2_bg.svg", _ => """
            <svg xmlns="http://www.w3.org/2000/svg" width="2400" height="300"><rect width="2400" height="300" fill="teal"/></svg>
            """, saveAs: "pictures/rooms/wide.svg");
        var ann = world.AddPlayer("Anna");

        // Loads the same picture twice, one after the other: the first load downloads it and the
        // second finds the cached file. ToList makes both happen here.
        var sizes = Enumerable.Range(0, 2).Select(_ =>
        {
            var (picture, done) = (ann.Add(new Picture()), false);
            AssetsManager.GetInstance().LoadRoomBgIntoImage(new(new() { bgAssetName = "wide" }), picture, () => done = true);
            ann.RunUntil(() => done);
            return picture.Sprite!.Size;
        }).ToList();

        // One download line for two loads proves that the second size was measured on the cached
        // picture.
        Assert.Single(ann.Log.Lines, line => line.StartsWith("wide doesn't exist, trying to download it", StringComparison.Ordinal));
        Assert.Equal([new(2400, 300), new(2400, 300)], sizes);
    }

    [Fact]
    public void The_icon_cache_is_laid_out_at_start_and_a_wide_profile_picture_is_scaled_to_the_size_asked_for()
    {
        ChangeServer("pictures/rooms/room2_bg.svg", _ => """
            <svg xmlns="http://www.w3.org/2000/svg" width="600" height="400"><rect width="600" height="400" fill="teal"/></svg>
            """, saveAs: "pictures/rooms/face.svg");
        var ann = world.AddPlayer("Anna");
        // The folder is passed as the message too, so a failure names the one that is missing.
        Assert.All(
            ["CardsIcons", "CardsSlotsIcons", "RoomsLogos", "RoomsButtons", "RoomsBgs", "AchievementsIcons", "PackagesIcons"],
            folder => Assert.True(Directory.Exists(DataFolder.Current.PathOf($"Textures/{folder}")), folder));

        var address = $"{world.Settings.DevAssets}/ravelund/GameAssets/Textures/RoomsBgs/face.png";
        // From a picture of 600 by 400, a limit of 100 gives a square of 100 by 100, 600 and 1000
        // leave it alone, as it is never enlarged here, and -1 sets no limit.
        var sizes = new[] { 100, 600, 1000, -1 }.Select(limit =>
        {
            var picture = ann.Add(new Picture());
            AssetsManager.GetInstance().LoadProfilePictureIntoImage(address, picture, limit);
            return picture;
        }).ToList();
        // The placeholder is told from a loaded picture by its width, so this works as long as
        // ui/avatar is neither 100 nor 600 wide.
        ann.RunUntil(() => sizes.All(picture => picture.Sprite?.Size.X != Sprite.Named("ui/avatar")!.Size.X));

        Assert.Equal([new(100, 100), new(600, 400), new(600, 400), new(600, 400)], sizes.Select(picture => picture.Sprite!.Size));
    }

    static IEnumerable<string> Updates(TestPlayer player) => player.Log.Lines.Where(line => line.Contains("Updating "));

    /// <summary>
    /// Stops the server and starts it again with a step that reads a content file, edits it and
    /// writes it back, or under saveAs. Edits from earlier calls stay, so calls can be chained. A
    /// Replace that finds nothing writes the same text without complaint, and the test then fails
    /// later for want of an update.
    /// </summary>
    void ChangeServer(string file, Func<string, string> edit, string? saveAs = null)
    {
        world.StopServer();
        world.StartServer(
            content => File.WriteAllText(Path.Combine(content, saveAs ?? file), edit(File.ReadAllText(Path.Combine(content, file)))));
    }
}
