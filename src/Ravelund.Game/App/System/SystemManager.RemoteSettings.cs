/*
 * Fetches the remote settings, keeps the limits for the ads button and the aim indicator, and
 * passes tutorial and room card settings to their managers. RemoteXml calls back once, and Apply
 * then takes the root's children one by one. The two checks read the limits afresh at each call,
 * so a later fetch changes their answers without a restart.
 */
using System.Xml.Linq;

namespace Ravelund.Game.App;

// The settings file is fetched at the start and on every return, and the last good copy serves when that fails.
public sealed partial class SystemManager
{
    const string SettingsFile = "/SystemSettings.xml";
    const int NoLimit = -1;

    int adsMaxUserSoftCurrency = NoLimit;
    int adsMaxDaysFromInstall = NoLimit;
    int adsMaxRoom = NoLimit;
    int aimIndicatorMaxRoom = NoLimit;
    int aimIndicatorMaxUserLevel = NoLimit;
    int pendingSoftCurrencyToAdd;
    /// <summary>
    /// Wake raises this before Start begins the first fetch, so a return from a pause in between
    /// starts no second one.
    /// </summary>
    bool downloadSystemSettingsXmlInProgress;

    public bool IsDownloadInProgress() => downloadSystemSettingsXmlInProgress;

    /// <summary>Coins that are about to be credited, and already count against the video's limit.</summary>
    public void SetPendingSoftCurrency(int amount) => pendingSoftCurrencyToAdd = amount;

    /// <summary>
    /// These limits are exclusive: a maxRoom of 5 shows the button up to room 4. The sum is taken
    /// as a long, since an int could overflow to a negative number and pass the limit.
    /// </summary>
    public bool ShouldShowAdsButton() =>
        (adsMaxUserSoftCurrency == NoLimit || (long)UserData.GetInstance().softCurrency + pendingSoftCurrencyToAdd < adsMaxUserSoftCurrency)
        && (adsMaxDaysFromInstall == NoLimit || daysFromInstall < adsMaxDaysFromInstall)
        && (adsMaxRoom == NoLimit || RoomsInfoManager.GetInstance().GetUserMaxUnlockedRoomId() < adsMaxRoom);

    /// <summary>
    /// Inclusive, unlike the ads limits: a maxRoom of 5 still allows room 5.
    /// </summary>
    public bool IsAimIndicatorEnabled(int roomId) =>
        (aimIndicatorMaxRoom == NoLimit || roomId <= aimIndicatorMaxRoom)
        && (aimIndicatorMaxUserLevel == NoLimit || UserData.GetInstance().level <= aimIndicatorMaxUserLevel);

    static void ReadLimit(XElement element, string name, ref int limit)
    {
        // A missing attribute leaves the limit from an earlier fetch in force.
        if (element.Attribute(name) != null)
            UtilsEngine.GetXmlAttr(element, name, out limit);
    }

    void downloadSystemSettingsXml()
    {
        downloadSystemSettingsXmlInProgress = true;
        // The ticks make each address different, so that an HTTP cache does not answer with an old
        // copy.
        RemoteXml.Fetch($"{CommManager.GetInstance().assetsDomain}{SettingsFile}?time={Time.LocalNow.Ticks}", SettingsFile, settings =>
        {
            downloadSystemSettingsXmlInProgress = false;
            // Null settings leave every limit as it was.
            foreach (var element in settings?.Elements() ?? [])
                Apply(element);
        });
    }

    void Apply(XElement element)
    {
        switch (element.Name.LocalName)
        {
            case "Tutorials":
                TutorialManager.GetInstance().OnSettingsXmlLoaded(element);
                break;
            case "Ads":
                ReadLimit(element, "maxUserSoftCurrency", ref adsMaxUserSoftCurrency);
                ReadLimit(element, "maxDaysFromInstall", ref adsMaxDaysFromInstall);
                ReadLimit(element, "maxRoom", ref adsMaxRoom);
                break;
            case "RoomsCardsInfo":
                RoomsInfoManager.GetInstance().OnSettingsXmlLoaded(element);
                break;
            case "AimIndicator":
                ReadLimit(element, "maxRoom", ref aimIndicatorMaxRoom);
                ReadLimit(element, "maxUserLevel", ref aimIndicatorMaxUserLevel);
                break;
        }
    }
}
