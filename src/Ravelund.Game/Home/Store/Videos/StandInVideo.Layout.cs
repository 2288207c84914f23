namespace Ravelund.Game.Home;

public sealed partial class StandInVideo
{
    /// <summary>
    /// The ball's Y at the foot of each bounce; Frame adds up to BallRise, so it travels from -40
    /// to 210.
    /// </summary>
    const float BallRest = -40;

    readonly Picture ball;
    readonly Picture boot;
    readonly ProgressBarScaled timeline;
    readonly Label statusText;
    readonly Button closeButton;

    public StandInVideo(Action onRewarded, Action onClosed)
    {
        (this.onRewarded, Order, closeOnApplicationPaused) = (onRewarded, DrawOrder.Service, false);
        BuildPanel(new Widget { Size = new(680, 1040) }).With(
            new Label(Theme.Body with { Size = 40 }, "Stand-in video") { Anchor = Anchor.Top, Y = -36 },
            new Label(Theme.Note with { Size = 24 }, "No real advertisement is shown.") { Anchor = Anchor.Top, Y = -86 },
            new Widget { Y = 70, Size = new(680, 640), Clips = true }.With(
                new Picture("rooms/room1_bg") { Anchor = Anchor.Fill, Fit = Picture.FitMode.Cover },
                boot = new Picture("icons/boot") { Position = new(-30, -170), Width = 220 },
                ball = new Picture("icons/ball") { Y = BallRest, Width = 150 }),
            timeline = new ProgressBarScaled(Theme.Gold) { Y = -280, Size = new(680, 22) },
            statusText = new Label(Theme.Body, "Watch to the end for your reward") { Y = -340, Width = 660 },
            closeButton = new AnimatedButton(Theme.OrangeButton, "Abandon", OnCloseButtonClicked)
            {
                Anchor = Anchor.Bottom,
                Y = 64,
                Width = 300,
            });
        ((Solid)panelImage!).Tint = Colour.Black;
        // The callback's argument is dropped, so onClosed cannot tell an abandoned video from one
        // watched to the end.
        Init(_ => onClosed());
    }
}
