namespace Ravelund.Game.MatchScreens;

public partial class AimPanel
{
    public readonly Button okButton;

    /// <summary>The hint that says how to aim.</summary>
    public readonly Widget aimCanvasGroup;

    readonly Model aimDirectionQuad =
        new(Mesh.Quad, Material.Decal(Sprite.Named("match/aim_arrow"))) { LocalScale = new(1.1f, 1.8f, 1), Active = false };

    public AimPanel()
    {
        Active = false;
        this.With(
            aimCanvasGroup = new Widget { Anchor = Anchor.Bottom, Y = 330, Size = new(460, 220), Active = false }.With(
                new Picture("match/aim_hint") { Y = 60 },
                new Picture("icons/hand") { Position = new(12, 2), Width = 96 },
                new Label(Theme.Heading, LocalizationManager.Get("Drag to aim")) { Y = -72, Width = 440 },
                // There is no pinch on a desktop: the hint tells what the wheel does in its place.
                new Label(Theme.SmallCaption, LocalizationManager.Get("Short drags aim finely. Scroll to zoom.")) { Y = -110 }),
            okButton = new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("OK"), OnOkButtonClicked)
            {
                Anchor = Anchor.Bottom,
                Pivot = Pivot.Bottom,
                Y = OkButtonY,
                Size = new(280, 104),
            });
    }

    float MarkerAlpha
    {
        get => aimDirectionQuad.Material.Tint.A;
        set => aimDirectionQuad.Material.Tint = Colour.White.WithAlpha(value);
    }

    protected override void Wake()
    {
        // The match camera sees nothing that is inside a widget.
        Scene.Add(aimDirectionQuad);
    }
}
