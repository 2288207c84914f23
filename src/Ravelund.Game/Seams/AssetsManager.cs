/*
 * Takes requests to fill a Picture with profile, card, locker or achievement art, and requests for
 * bundles. The picture calls leave the given Picture untouched, so what it showed before stays.
 * UpdateBundles passes control on to GameManager.
 */
namespace Ravelund.Game;

public sealed class AssetsManager
{
    public static AssetsManager GetInstance() => Instances.GetOrCreate<AssetsManager>();
    public void LoadProfilePictureIntoImage(string? pictureUrl, Picture img, int maxResolution) { }
    public void LoadCardSlotIconIntoImage(CardsInfoManager.Card ci, Picture img, float tweenAlphaDuration, string failedIconName) { }
    public void LoadCardIconIntoImage(CardsInfoManager.Card ci, Picture img, float tweenAlphaDuration, string failedIconName) { }
    public void SetCardExpertiseIcon(CardsInfoManager.Card ci, CardsInfoManager.Card.CardLevel? cl, Picture img) { }
    /// <summary>
    /// Control goes straight to InitGame, within the same call.
    /// </summary>
    public void UpdateBundles() => GameManager.GetInstance().InitGame();
    public void LoadAndCacheDeckCaptainPrefab() { }
    public void UnloadBundle(AssetBundle bundle, bool unloadAllLoadedObjects) { }
    public void LoadLockerImageInfoImage(LockerTypeEnum lockerType, Picture img) { }
    public void LoadAchievementIconIntoImage(AchievementsInfoManager.Achievement achievement, Picture img, float tweenAlphaDuration, string failedIconName) { }
    /// <summary>
    /// Returns a new dialog on each call and invokes neither callback, so nothing that waits for
    /// the bundle runs from here.
    /// </summary>
    public DownloadAssetPopupDialog LoadOrDownloadAsset(string title, string assetName, Action<AssetBundle?> onLoadFinishedCallback, Action? onCancelCallback) => new();
}
