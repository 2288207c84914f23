namespace Ravelund.Game.Guided;

/// <summary>Owns the list of challenges, the player's best stars for each, and the one that is being played.</summary>
public sealed class ChallengesManager : Node
{
    const string BuiltInFile = "settings/Challenges.xml";
    const string KeptFile = "/Challenges.xml";
    const int NoShotTime = -1;

    readonly List<ChallengeInfo> listed = [];
    int onlineUnlockChallengesCount = 5;
    bool downloadXmlInProgress;

    public IReadOnlyList<ChallengeInfo> challenges => listed;

    /// <summary>It stays the current one after its end, until the player leaves it.</summary>
    public Challenge? currentChallenge { get; private set; }

    public static ChallengesManager GetInstance() => Instances.Get<ChallengesManager>();

    public bool IsRunning() => currentChallenge != null;

    public Challenge? GetCurrentChallenge() => currentChallenge;

    public bool IsDownloadInProgress() => downloadXmlInProgress;

    public int GetChallengesCount() => listed.Count;

    public int GetFinishedChallengesCount() => listed.Count(challenge => challenge.stars > 0);

    public int GetOnlineUnlockChallengesCount() => onlineUnlockChallengesCount;

    public int GetLastChallengeId() => listed.Count == 0 ? -1 : listed.Max(challenge => challenge.id);

    /// <summary>Some challenge is still to be won.</summary>
    public bool IsChallengesEnabled() => GetFinishedChallengesCount() < listed.Count;

    /// <returns>False when it cannot be loaded; whatever was on the screen then stays.</returns>
    public bool StartChallenge(int challengeId)
    {
        // Nothing is taken down before the new one is found, or the end screen would stand over a table that no challenge holds.
        if ((ReadKept() ?? ReadBuiltIn())?.Define(challengeId) is not { } definition)
        {
            Log.Warning($"StartChallenge failed, unable to load challengeId {challengeId}");
            return false;
        }

        var hud = ChallengeManager.GetInstance() ?? Scene.Add(new ChallengeManager());
        CloseCurrentChallenge();
        var challenge = currentChallenge = new Challenge(definition, hud);
        StartLocalMatch();
        hud.Init(challenge);
        challenge.Init();
        challenge.Start();
        return true;
    }

    public void CloseCurrentChallenge()
    {
        currentChallenge?.Destroy();
        currentChallenge = null;
    }

    /// <summary>Runs the clocks of the running challenge's goals. The match calls the challenge itself.</summary>
    public void UpdateTimer() => currentChallenge?.UpdateTimer();

    /// <summary>Books a win, unless an earlier one was as good.</summary>
    public void OnChallengeEnded(int id, int stars)
    {
        if (listed.Find(challenge => challenge.id == id) is not { } won)
            Log.Warning($"Failed to find challenge with id {id}");
        else if (stars > won.stars)
            won.SetStars(stars);
    }

    public void ResetChallenges() => listed.ForEach(challenge => challenge.Reset());

    protected override void Wake()
    {
        Instances.Claim(this);
        List(ReadKept() ?? ReadBuiltIn());
        downloadXmlInProgress = true;
    }

    protected override void Start()
    {
        var address = $"{CommManager.GetInstance().assetsDomain}/ChallengesV2.xml?time={Time.LocalNow.Ticks}";
        Http.Get(address).Then(download =>
        {
            downloadXmlInProgress = false;
            if ((download.Error ?? Adopt(download)) is { } error)
                Log.Warning($"Failed to download {address}: {error}");
        });
    }

    static ChallengesFile? ReadKept()
    {
        if (DataFolder.Current.ReadKeptText(KeptFile) is not { Length: > 0 } text)
            return null;
        var kept = ChallengesFile.TryParse(text, out var error);
        if (kept == null)
            DataFolder.Current.SetAside(KeptFile, error);
        return kept;
    }

    static ChallengesFile? ReadBuiltIn()
    {
        var builtIn = ChallengesFile.TryParse(ContentLibrary.Current.ReadText(BuiltInFile) ?? "", out _);
        if (builtIn == null)
            Log.Error("Failed to load Challenges.xml");
        return builtIn;
    }

    static void StartLocalMatch()
    {
        var game = GameManager.GetInstance();
        MainUI.GetInstance().Show(true);
        game.InstantiateTableAsset("table1", 1);
        game.EnsureScenery();
        game.room!.Init(game.table!);
        game.OnResetButton(0);
        var table = game.GameLogic()!.GetTableInfo();
        (table.breakShot, table.ballInHand, table.shotTime) = (false, false, NoShotTime);
    }

    /// <summary>Keeps and lists a download, or says what is wrong with it. An empty one means the built-in list.</summary>
    /// <remarks>Only a text that lists challenges is kept: a network's sign-in page or a cut-off download, kept, would empty the list
    /// for the rest of the run and, from the next start, put the built-in list in place of the last good download.</remarks>
    string? Adopt(Download download)
    {
        var error = "";
        if ((download.Text.Length == 0 ? ReadBuiltIn() : ChallengesFile.TryParse(download.Text, out error)) is not { } fresh)
            return error;
        DataFolder.Current.Write(KeptFile, download.Bytes);
        List(fresh);
        return null;
    }

    void List(ChallengesFile? source)
    {
        onlineUnlockChallengesCount = source?.OnlineUnlockChallengesCount ?? onlineUnlockChallengesCount;
        listed.Clear();
        listed.AddRange(source?.Entries.Select(entry => new ChallengeInfo(entry.Id, entry.Name)) ?? []);
    }

    /// <summary>A challenge in the list.</summary>
    public sealed record ChallengeInfo(int id, string name)
    {
        /// <summary>The best ever, from 1 to 3; 0 until it has been won.</summary>
        /// <remarks>Read from the settings each time, and so is the finished count made from it: a copy taken when the list was
        /// read would go on showing stars, and holding online play open, after Reset Account has wiped them.</remarks>
        public int stars => Prefs.GetInt(Key);

        string Key => $"chl{id}";

        public void SetStars(int stars) => Prefs.SetInt(Key, stars);

        public void Reset() => Prefs.Delete(Key);
    }
}
