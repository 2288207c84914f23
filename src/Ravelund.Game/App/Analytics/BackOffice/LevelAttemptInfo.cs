/*
 * Holds the figures of one attempt at a level and turns them into the CustomParams that
 * BackOffice.LevelAttempt sends. Plain numbers and flags go in even at 0 or false, nullable ones
 * only when set. Many keys are the property's own name through nameof, so renaming such a property
 * changes what is sent.
 */
namespace BackOfficeSDK;

/// <summary>One attempt at a level. What is null is not sent; the numbered values are lists, the first entry being number 1.</summary>
public sealed record LevelAttemptInfo
{
    /// <summary>
    /// In seconds after the Unix epoch, three days' worth. A version date must be later than this
    /// to be sent, so the default date, which gives 0, is left out.
    /// </summary>
    const int EarliestVersionTime = 259_200;

    public int BundleVersion { get; init; }
    public string? ABGroup { get; init; }
    public bool IsTutorial { get; init; }
    public int TypeId { get; init; }
    public int LevelId { get; init; }
    /// <summary>
    /// Goals and TilesRec start at 0, so all four entries are sent unless set to null; the booster
    /// and event lists start at null and send only what is filled in. A copy made with "with"
    /// shares these arrays.
    /// </summary>
    public int?[] Goals { get; } = [0, 0, 0, 0];
    public int?[] TilesRec { get; } = [0, 0, 0, 0];
    public int StepsLim { get; init; }
    public bool Completed { get; init; }
    public int AddSteps { get; init; }
    public int BoostsOnLvl { get; init; }
    public int BoostsBeforeLvl { get; init; }
    public int UnusedSteps { get; init; }
    public int GoldValue { get; init; }
    public int CoinsSpent { get; init; }
    public bool NewDepositor { get; init; }
    public double Gross { get; init; }
    public int CompletedType { get; init; }
    public int? LevelVer { get; init; }
    public DateTime LevelVerDate { get; init; } = DateTime.UnixEpoch;
    public int? Crown { get; init; }
    public bool? IsDepositorClient { get; init; }
    public int?[] BeforeLvlBoosters { get; } = new int?[5];
    public int?[] OnLvlBoosters { get; } = new int?[5];
    public int?[] EventsAvailable { get; } = new int?[5];

    /// <summary>
    /// Not kept in the record: the value goes straight to the library, which must have been opened
    /// by then.
    /// </summary>
    public string GameUserId
    {
        set => BackOffice.GameUserId = value;
    }

    /// <summary>
    /// Subtraction ignores DateTime.Kind, so the date counts as UTC just as it stands: one day
    /// after the epoch gives 86400.
    /// </summary>
    public int LevelVerDateInUnixTime => (int)(LevelVerDate - DateTime.UnixEpoch).TotalSeconds;

    public CustomParams toCustomParams()
    {
        var bag = new CustomParams();
        bag.PutInt("BundleVer", BundleVersion);
        bag.PutString(nameof(ABGroup), ABGroup);
        bag.PutBool(nameof(IsTutorial), IsTutorial);
        bag.PutInt(nameof(TypeId), TypeId);
        bag.PutInt(nameof(LevelId), LevelId);
        PutNumbered("Goal", Goals);
        PutNumbered(nameof(TilesRec), TilesRec);
        bag.PutInt(nameof(StepsLim), StepsLim);
        bag.PutBool(nameof(Completed), Completed);
        bag.PutInt(nameof(AddSteps), AddSteps);
        bag.PutInt(nameof(BoostsOnLvl), BoostsOnLvl);
        bag.PutInt(nameof(BoostsBeforeLvl), BoostsBeforeLvl);
        bag.PutInt(nameof(UnusedSteps), UnusedSteps);
        bag.PutInt(nameof(GoldValue), GoldValue);
        bag.PutInt(nameof(CoinsSpent), CoinsSpent);
        bag.PutBool(nameof(NewDepositor), NewDepositor);
        bag.PutDouble(nameof(Gross), Gross);
        bag.PutInt(nameof(CompletedType), CompletedType);
        bag.PutIfSet(nameof(LevelVer), LevelVer);
        bag.PutIfSet(nameof(LevelVerDate), LevelVerDateInUnixTime > EarliestVersionTime ? LevelVerDateInUnixTime : null);
        bag.PutIfSet(nameof(Crown), Crown);
        // PutIfSet takes only numbers, so the nullable flag is checked here.
        if (IsDepositorClient is { } deposits)
            bag.PutBool(nameof(IsDepositorClient), deposits);
        PutNumbered("BeforeLvlBooster", BeforeLvlBoosters);
        PutNumbered("OnLvlBooster", OnLvlBoosters);
        PutNumbered("EventAvailable", EventsAvailable);
        return bag;

        // The number comes from the place in the array, so gaps stay: null then 3 under
        // "OnLvlBooster" puts only OnLvlBooster2 = 3.
        void PutNumbered(string key, int?[] values)
        {
            foreach (var (index, value) in values.Index())
                bag.PutIfSet($"{key}{index + 1}", value);
        }
    }
}
