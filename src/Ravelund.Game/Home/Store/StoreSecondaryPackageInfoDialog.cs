namespace Ravelund.Game.Home;

/// <summary>Lists what a package holds, with the guarantees that the server gives for its lockers.</summary>
[Template("Prefabs/UI/Popups/StoreSecondaryPackageInfoDialog")]
public sealed class StoreSecondaryPackageInfoDialog : PopupDialog
{
    const string Row = "<line-height=1.8em>";

    readonly Label loadingText;
    readonly Label titleText;
    readonly Label infoText = new(Theme.Body with { Size = 40 }) { Wrap = true };
    readonly ScrollView scrollRect;

    public StoreSecondaryPackageInfoDialog() => BuildPanel(height: 640).With(
        titleText = TitleLabel(),
        new Panel(Theme.Well) { Anchor = Anchor.Fill, Margins = new(30, 120, 30, 40) }.With(
            scrollRect = new ScrollView(infoText) { Anchor = Anchor.Fill, Margins = Insets.All(30), Active = false },
            loadingText = new Label(Theme.Heading, LocalizationManager.Get("Loading...")) { Width = 500 }),
        CloseButton());

    /// <summary>The rarest cards that a locker promises.</summary>
    public static string Guarantee(LockerInfo locker)
    {
        var (text, count) = locker switch
        {
            { minLegendary: > 1 } => ("* At least {0} Legendary cards", locker.minLegendary),
            { minLegendary: 1 } => ("* At least {0} Legendary card", 1),
            { minEpic: > 1 } => ("* At least {0} Epic cards", locker.minEpic),
            { minEpic: 1 } => ("* At least {0} Epic card", 1),
            { minRare: > 1 } => ("* At least {0} Rare cards", locker.minRare),
            { minRare: 1 } => ("* At least {0} Rare card", 1),
            { minCardsCount: > 1 } => ("* At least {0} cards", locker.minCardsCount),
            _ => ("* At least {0} card", locker.minCardsCount),
        };
        return string.Format(LocalizationManager.Get(text), count);
    }

    public void Init(PackagesInfoManager.Package package)
    {
        Init();
        if (package.lockers.Count == 0)
        {
            Show(package, "");
            return;
        }
        var request = new GetLockersInfoRequest { stadium = UserData.GetInstance().stadium };
        request.lockerTypes.AddRange(package.lockers.Select(locker => locker.lockerType));
        CommManager.GetInstance().Request<GetLockersInfoResponse>(request, reply => Show(package, reply == null
            ? string.Join("\n", package.lockers.Select(locker => LockerName(locker.lockerType) + Amount(locker.amount) + Row))
            : string.Concat(reply.lockers.Zip(package.lockers, (info, locker) =>
                LockerName(info.lockerType) + Amount(locker.amount) + $"<align=left><size=-20><line-height=1em>\n{Guarantee(info)}</size>{Row}\n"))));
    }

    static string Heading(string name) => $"<align=left>{name}<line-height=0>\n";

    static string LockerName(LockerTypeEnum type) => Heading($"{Utils.LockerTypeEnumToString(type)} {LocalizationManager.Get("locker:")}");

    static string Amount(int amount) => $"<align=right><color=#FDBA21>{amount}</color>";

    // The server lists the lockers in the order asked, so each row takes the amount of the package's locker in its place. Without the
    // server's word the rows have no guarantee, and a line break between them, without which they would all run into one line.
    void Show(PackagesInfoManager.Package package, string lockerRows)
    {
        (loadingText.Active, scrollRect.Active, titleText.Text) = (false, true, LocalizationManager.Get(package.name));
        infoText.Text = Heading(LocalizationManager.Get("Coins:")) + Amount(package.packageSoftCurrency) + Row + "\n"
            + Heading(LocalizationManager.Get("Gems:")) + Amount(package.packageHardCurrency) + Row + "\n"
            + lockerRows;
    }
}
