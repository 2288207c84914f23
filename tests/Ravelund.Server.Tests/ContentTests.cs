/*
 * Starts real servers on content directories and checks what they serve over the game connection
 * and over HTTP, and what makes them refuse to start. Each test has a temporary directory that
 * begins with the shipped catalogues; a test changes or adds files through Write and then starts a
 * server on it through Serve. Files have to be in place before the start, because catalogues are
 * checked and bundles described from what is there. Only the seed test uses the default content,
 * since it compares the shipped seed files with live answers.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Ravelund.Server.Tests.Support;

namespace Ravelund.Server.Tests;

public sealed class ContentTests : IDisposable
{
    const string AssetBase = "/ravelund/GameAssets";
    const string BundleBase = "/ravelund/GameAssetBundles";

    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees the files of another.
    /// </summary>
    readonly DirectoryInfo content = Directory.CreateTempSubdirectory("ravelund-content-");

    public ContentTests()
    {
        // The catalogues are copied so that tests can spoil them without touching the shipped
        // ones. A test that needs only pictures or bundles still needs them for its server to
        // start.
        foreach (var path in Directory.GetFiles(Path.Combine(TestServer.Content, "catalogues")))
            Write($"catalogues/{Path.GetFileName(path)}", File.ReadAllText(path));
    }

    public void Dispose() => content.Delete(recursive: true);

    [Fact]
    public async Task The_seed_cache_holds_the_very_bytes_that_the_server_sends_and_announces()
    {
        await using var test = await TestServer.Start();
        var ann = await test.Register("Ann");
        (ProtocolRecord Request, string Md5)[] catalogues =
        [
            (new GetGameCardsRequest(), ann.Login.gameCardsVersionMd5),
            (new GetGameRoomsRequest(), ann.Login.gameRoomsVersionMd5),
            (new GetGameLevelsRequest(), ann.Login.gameLevelsVersionMd5),
            (new GetGameAchievementsRequest(), ann.Login.gameAchievementsVersionMd5),
            (new GetGamePackagesRequest(), ann.Login.gamePackagesVersionMd5),
        ];

        foreach (var (request, md5) in catalogues)
        {
            await ann.Send(request);
            // The raw frame is taken, not a decoded record, because the comparison is about exact
            // bytes. The seed file is named after the id of this response.
            var (id, body) = (await ann.NextFrame())!.Value;
            var seed = await File.ReadAllBytesAsync(Path.Combine(TestServer.Content, "seed", $"{id}.bin"));
            Assert.True(seed.SequenceEqual(body), $"The seed {id} is out of date: run ./serve --write-seeds data/seed");
            // The login announces the MD5 of the body alone, without the frame header, in
            // lower-case hex. A client can thus compare it with the hash of a file it already
            // holds.
            Assert.Equal(Convert.ToHexStringLower(MD5.HashData(body)), md5);
        }
    }

    /// <summary>
    /// Each row swaps one text in one file and names the start of the expected complaint. If a
    /// catalogue changes so that the text is no longer found, nothing is spoiled, the server starts
    /// and the row fails.
    /// </summary>
    [Theory]
    [InlineData("Cards.xml", "value=\"2\"", "value=\"11\"", "Card 1, Level 1: value must be a whole number from 1 to 10")]
    [InlineData("Cards.xml", "<Card id=\"2\"", "<Card id=\"1\"", "Card 1: it is listed twice")]
    [InlineData("Cards.xml", "prefabName=\"Footballer1\"", "prefabName=\"../secret\"", "Card 1: prefabName must be made of letters")]
    [InlineData("Rooms.xml", "trophiesToUnlock=\"9\"", "trophiesToUnlock=\"99\"", "Room 2: trophiesToUnlock is more than the rooms")]
    [InlineData("Levels.xml", "maxXp=\"150\"", "maxXp=\"9999\"", "Level 2: maxXp is a running total")]
    [InlineData("Achievements.xml", "T_FOUL", "T_SEND_GIFT", "Achievement 19: the game never counts T_SEND_GIFT")]
    [InlineData("Achievements.xml", "LOCKER_TYPE_BRONZE", "LOCKER_TYPE_FREE", "Achievement 32: lockerType must be any locker or one")]
    [InlineData("Packages.xml", "priceHardCurrency=\"20\"", "priceHardCurrency=\"0\"", "Package 2: only one package")]
    [InlineData("Lockers.xml", "</Lockers>", "", "Unexpected end of file")]
    public async Task Data_that_breaks_a_rule_stops_the_server_with_the_file_the_entry_and_the_reason(
        string file, string good, string bad, string complaint)
    {
        Write($"catalogues/{file}", File.ReadAllText(Path.Combine(content.FullName, "catalogues", file)).Replace(good, bad));
        // Port 0 lets the system choose free ports, so parallel tests do not collide.
        var options = new ServerOptions { DataDirectory = content.FullName, ContentDirectory = content.FullName, Port = 0, AssetPort = 0 };

        var failure = await Assert.ThrowsAsync<ServerStartException>(() => LocalServer.Start(options));

        // The message has to begin with the file name, so that whoever edits the data knows where
        // to look.
        Assert.StartsWith(file, failure.Message);
        Assert.Contains(complaint, failure.Message);
    }

    [Fact]
    public async Task An_achievement_may_count_the_opening_of_any_locker()
    {
        var file = Path.Combine(content.FullName, "catalogues", "Achievements.xml");
        // The same achievement, 32, is refused above when it names LOCKER_TYPE_FREE;
        // LOCKER_TYPE_ANY is the wider value that it may hold.
        Write("catalogues/Achievements.xml", File.ReadAllText(file).Replace("LOCKER_TYPE_BRONZE", "LOCKER_TYPE_ANY"));
        await using var test = await Serve();
        var ann = await test.Register("Ann");

        var served = await ann.Ask<GetGameAchievementsResponse>(new GetGameAchievementsRequest());

        Assert.Equal(LOCKER_TYPE_ANY, served.achievements.Single(achievement => achievement.id == 32).lockerType);
    }

    [Fact]
    public async Task The_pointer_leads_to_an_index_that_describes_each_bundle()
    {
        Write("footballers/Footballer9.json", "nine");
        Write("arenas/room2/props/lamp.json", "lamp");
        await using var test = await Serve();
        // The pointer file holds the name of the directory that contains the index, so a client
        // needs only this one fixed address.
        var pointer = await test.Http.GetStringAsync($"{test.Server.AssetRoot}{BundleBase}/AssetBundles/asset_bundles_url_android.txt");

        var files = new List<string>();
        foreach (var bundle in (await test.GetJson($"{BundleBase}/{pointer}/index.json"))["bundles"]!.AsArray())
        {
            var bytes = await test.Http.GetByteArrayAsync($"{test.Server.AssetRoot}{BundleBase}/{pointer}/{bundle!["name"]}");
            // Hash and length describe the zip as downloaded, not the files inside it.
            Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(bytes)), (string?)bundle["hash"]);
            Assert.Equal(bytes.Length, (int?)bundle["length"]);
            using var zip = new ZipArchive(new MemoryStream(bytes));
            files.AddRange(zip.Entries.Select(entry => $"{bundle["name"]}: {entry.FullName}"));
        }

        // Entry names are relative to the bundle's own source directory:
        // arenas/room2/props/lamp.json becomes props/lamp.json. The order of the bundles in the
        // index is checked too.
        Assert.Equal(["cards/cardsbundle2: Footballer9.json", "rooms/room2: props/lamp.json"], files);
    }

    /// <summary>
    /// The first two rows show that a query is ignored and that a .jpg address is answered from the
    /// .svg of the same name. The others must give 404, whether the file is missing or the path
    /// climbs out of its directory, plainly or percent-encoded.
    /// </summary>
    [Theory]
    [InlineData($"{AssetBase}/ChallengesV2.xml?time=1", "challenges")]
    [InlineData($"{AssetBase}/Textures/RoomsBgs/room1_bg.jpg", "green")]
    [InlineData($"{AssetBase}/SystemSettings.xml", null)]
    [InlineData($"{AssetBase}/../catalogues/Lockers.xml", null)]
    [InlineData($"{AssetBase}/Textures/RoomsBgs/..%2f..%2fsecret.svg", null)]
    [InlineData($"{AssetBase}/Textures/RoomsBgs/%2e%2e/secret.png", null)]
    [InlineData($"{BundleBase}/AssetBundles/current/rooms/room11", null)]
    public async Task An_address_reaches_an_asset_or_nothing(string address, string? served)
    {
        Write("settings/Challenges.xml", "challenges");
        Write("pictures/rooms/room1_bg.svg", "green");
        // These two files lie one and two levels above pictures/rooms, exactly where the climbing
        // addresses point. Without them a 404 would prove nothing, as there would be no file to
        // find.
        Write("pictures/secret.svg", "secret");
        Write("secret.svg", "secret");
        await using var test = await Serve();

        // An HTTP client would tidy the address before sending it.
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, test.Server.AssetPort);
        // With HTTP/1.0 the server closes the connection after its answer, which is what lets
        // ReadToEndAsync finish.
        await socket.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"GET {address} HTTP/1.0\r\n\r\n"));
        var response = await new StreamReader(socket.GetStream()).ReadToEndAsync();

        Assert.StartsWith(served is null ? "HTTP/1.1 404" : "HTTP/1.1 200", response);
        // A null served becomes empty text here, so a 404 must end right after its headers, with
        // no body.
        Assert.EndsWith($"\r\n\r\n{served}", response);
    }

    Task<TestServer> Serve() => TestServer.Start(options => options with { ContentDirectory = content.FullName });

    void Write(string file, string text)
    {
        var path = Path.Combine(content.FullName, file);
        // The paths may name new subdirectories, and WriteAllText does not create them.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
