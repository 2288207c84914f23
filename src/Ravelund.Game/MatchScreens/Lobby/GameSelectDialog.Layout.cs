/*
 * Builds the dialog's widgets in its constructor: the waiting strip in its panel, the two choices
 * one above the other, and the cross. Clicks go straight to the class's handlers; playOnlineButton
 * and waitingStrip are kept in fields because the join request and its answer change them.
 */
namespace Ravelund.Game.MatchScreens;

public sealed partial class GameSelectDialog
{
    public readonly Button playOnlineButton;

    readonly WaitingStrip waitingStrip;

    public GameSelectDialog()
    {
        (Order, BlocksPointer) = (DrawOrder.Lobby, true);
        this.With(
            Picture.Background("ui/backdrop"),
            new Panel(Theme.Panel) { Y = 220, Size = new(270) }.With(waitingStrip = new WaitingStrip(250, WaitingStrip.Reel.Plain)),
            playOnlineButton = Choice(Theme.GoldButton, "Play Online", -60, OnPlayOnlineButtonClicked),
            Choice(Theme.BlueButton, "Play Offline", -200, OnPlayOfflineButtonClicked),
            HomeLook.Cross(OnCloseButtonClicked));

        static AnimatedButton Choice(ButtonStyle style, string caption, float y, Action onClick) =>
            new(style, LocalizationManager.Get(caption), onClick) { Y = y, Size = new(400, 110) };
    }
}
