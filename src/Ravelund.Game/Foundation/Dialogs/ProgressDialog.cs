namespace Ravelund.Game.Foundation;

/// <summary>Holds the screen while a request waits for its answer. The requester destroys it.</summary>
[Template("Prefabs/UI/ProgressDialog")]
public sealed class ProgressDialog : Canvas
{
    const float DegreesPerStep = 5;

    // Most answers come at once; the shade would only flicker for those.
    const float ShowAfterSeconds = 0.2f;

    readonly Label titleText;
    readonly Picture loadingImage;

    public ProgressDialog()
    {
        (Order, BlocksPointer, Alpha) = (DrawOrder.Waiting, true, 0);
        this.With(
            new Solid(Theme.Shade) { Anchor = Anchor.Fill },
            loadingImage = new Picture("icons/spinner") { Size = new(120) },
            titleText = new Label(Theme.Heading) { Y = -120, Width = 620 });
    }

    public void Init(string title) => titleText.Text = title;

    protected override void Wake() => this.FadeTo(1, ShowAfterSeconds).Delay(ShowAfterSeconds);

    protected override void PhysicsStep() => loadingImage.Rotation -= DegreesPerStep;
}
