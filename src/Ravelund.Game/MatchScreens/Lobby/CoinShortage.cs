namespace Ravelund.Game.MatchScreens;

/// <summary>What a player is told who cannot pay a stake.</summary>
static class CoinShortage
{
    public static void OfferStore() => UtilsEngine.ShowLowCoinsDialog(wantsCoins =>
    {
        if (wantsCoins)
            HomeDialog.GetInstance()?.OnCoinsPanelClicked();
    });
}
