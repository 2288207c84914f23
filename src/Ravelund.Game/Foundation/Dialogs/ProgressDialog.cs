namespace Ravelund.Game.Foundation;

/// <summary>Holds the screen while a request waits for its answer. The requester destroys it.</summary>
[Template("Prefabs/UI/ProgressDialog")]
public sealed class ProgressDialog : Canvas
{
    const float DegreesPerStep = 5;

    readonly Label titleText;
    readonly Picture loadingImage;

    public ProgressDialog()
    {
        // It is there from the moment the request goes out: while it holds the clicks, it must say why.
        (Order, BlocksPointer) = (DrawOrder.Waiting, true);
        this.With(
            new Solid(Theme.Shade) { Anchor = Anchor.Fill },
            loadingImage = new Picture("icons/spinner") { Size = new(120) },
            titleText = new Label(Theme.Heading) { Y = -120, Width = 620 });
    }

    public void Init(string title) => titleText.Text = title;

    protected override void PhysicsStep() => loadingImage.Rotation -= DegreesPerStep;
}
