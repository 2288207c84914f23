namespace Ravelund.Game.MatchScreens;

/// <summary>What a player is told who cannot pay a stake.</summary>
static class CoinShortage
{
    public static void OfferStore() => UtilsEngine.ShowLowCoinsDialog(wantsCoins =>
    {
        if (wantsCoins)
            OpenStore();
    });

    /// <summary>The player has asked for it, so the home screen's pause after a change of tab must not swallow it.</summary>
    public static void OpenStore()
    {
        var home = HomeDialog.GetInstance();
        home?.DisableInputForDuration(0);
        home?.OnCoinsPanelClicked();
    }
}
