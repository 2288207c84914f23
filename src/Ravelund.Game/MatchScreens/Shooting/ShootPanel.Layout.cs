/*
 * Builds the shot controls and animates their entry. The constructor lays the parts out at their
 * resting places, leaves the panel inactive, and ties the button, dial, fine-aim strip and power
 * slider to the handlers that act on them. Show activates the panel and then calls PlayEntry,
 * which throws the parts back to starting poses and eases them to rest again. A resting position
 * or scale changed in the layout therefore has to agree with the target of its tween.
 */
namespace Ravelund.Game.MatchScreens;

public partial class ShootPanel
{
    /// <summary>
    /// Shared by the dial and the button's mask, so that the button stays in the middle of the
    /// ring.
    /// </summary>
    const float DialY = 250;
    const float ShootButtonMaskSize = 175;
    const float SlideSeconds = 0.5f;
    const float DialSeconds = 0.35f;
    const float DialDelay = 0.25f;
    const float RevealSeconds = 0.2f;

    static readonly ControlStyle PowerBar = Theme.Control with { Track = Theme.Pill with { OutlineWidth = 3 } };

    public readonly EnergyOrb energyImage;
    public readonly CardInPlayButton player1SelectedCardPanel;
    public readonly KickDial spinnerImage;
    public readonly Button shootButton;

    /// <summary>The strip that is dragged for a fine aim.</summary>
    public readonly Widget aimingImage;

    public readonly Slider powerBarSlider;
    public readonly Label powerBarSliderValueText;

    readonly Widget energyPanel;
    readonly Widget powerPanel;
    /// <summary>
    /// Clips the kick button, so that growing from no height uncovers it.
    /// </summary>
    readonly Widget shootButtonMaskImage;
    /// <summary>
    /// The button's face, faded apart from the button: while a fine aim hides it,
    /// shootButtonVisible is what refuses the click.
    /// </summary>
    readonly Widget shootButtonImage;

    public ShootPanel()
    {
        Active = false;
        this.With(
            new Picture("match/shade") { Anchor = Anchor.AcrossBottom, Pivot = Pivot.Bottom, Height = 300, Fit = Picture.FitMode.Stretch },
            energyPanel = new Widget { Anchor = Anchor.BottomLeft, Pivot = Pivot.BottomLeft, Size = new(184, 200) }.With(
                energyImage = new EnergyOrb { Anchor = Anchor.Bottom, Y = 118 },
                new Label(Theme.SmallCaption, LocalizationManager.Get("Energy")) { Anchor = Anchor.Bottom, Y = 34, Width = 150 }),
            player1SelectedCardPanel = new CardInPlayButton { Anchor = Anchor.BottomLeft, Position = new(92, 316) },
            aimingImage = new Panel(Theme.Pill) { Anchor = Anchor.Bottom, Y = 40, Size = new(360, 56) }.With(
                new Picture("match/fine_aim"),
                new Label(Theme.SmallCaption, LocalizationManager.Get("Drag to fine-tune")) { Width = 180 }),
            spinnerImage = new KickDial { Anchor = Anchor.Bottom, Y = DialY },
            shootButtonMaskImage = new Widget { Anchor = Anchor.Bottom, Y = DialY, Size = new(ShootButtonMaskSize), Clips = true }.With(
                shootButton = new RoundButton(OnShootButtonClicked) { Size = new(152) }.With(
                    shootButtonImage = new Picture("match/kick_button") { Anchor = Anchor.Fill }.With(
                        new Label(Theme.Title, LocalizationManager.Get("KICK")) { Y = 3, Width = 116 }))),
            powerPanel = new Widget { Anchor = Anchor.BottomRight, Pivot = Pivot.BottomRight, Size = new(156, 600) }.With(
                powerBarSliderValueText = new Label(Theme.Title with { Size = 45 }) { Anchor = Anchor.Bottom, Y = 544 },
                powerBarSlider = PowerSlider()));

        spinnerImage.PointerDown += OnPointerDown;
        aimingImage.PointerDown += OnPointerDownAimingPanel;
        aimingImage.PointerUp += OnPointerUpAimingPanel;
    }

    Slider PowerSlider()
    {
        var slider = new Slider(PowerBar, Axis.Vertical) { Anchor = Anchor.Bottom, Y = 266, Size = new(52, 400), Value = 1 };
        // Hooked up after the starting value is set, because OnPowerDragged reads powerBarSlider,
        // which is not assigned until this method returns.
        slider.OnChanged = OnPowerDragged;

        // The colours stay where they are, green below and red above, and the fill uncovers them.
        (slider.Filled.Style, slider.Filled.Clips) = (null, true);
        slider.Filled.Add(new Picture("match/power") { Anchor = Anchor.Bottom, Pivot = Pivot.Bottom });
        slider.Knob.Size = new(100, 56);
        slider.Knob.Add(new Picture("match/grip") { Y = 3 });
        return slider;
    }

    void PlayEntry()
    {
        var dial = spinnerImage;

        // An entry cut short by this one would go on moving its parts from where it started, against the new one.
        foreach (var part in Branch().Where(part => part != this))
            part.CancelTweens();

        (energyPanel.X, powerPanel.X) = (-energyPanel.Width, powerPanel.Width);
        // Each side panel starts its own width outside its edge, at -184 and 156, so 0 brings it
        // flush with the screen.
        energyPanel.MoveXTo(0, SlideSeconds, Ease.OutSine);
        powerPanel.MoveXTo(0, SlideSeconds, Ease.OutSine);

        (player1SelectedCardPanel.Scale, aimingImage.Alpha) = (0, 0);
        player1SelectedCardPanel.ScaleTo(1, SlideSeconds, Ease.OutBack).Delay(DialDelay);
        aimingImage.FadeTo(1, SlideSeconds);

        (dial.Scale, dial.Rotation, dial.Alpha) = (0, 45, 0);
        dial.ScaleTo(1, DialSeconds, Ease.OutBack).Delay(DialDelay);
        // Turns the whole dial, while Highlight turns only the lit sector inside it, so the entry
        // leaves the chosen kick marked correctly.
        dial.RotateTo(0, DialSeconds, Ease.OutCirc).Delay(DialDelay);
        dial.FadeTo(1, DialSeconds, Ease.OutCirc).Delay(DialDelay);

        (shootButtonMaskImage.Height, shootButton.Y, shootButton.Scale, shootButtonImage.Alpha) = (0, 20, 1, 1);
        // The button appears last: hidden by the mask's zero height for 0.5 seconds, then
        // uncovered by 0.7, when the dial has already settled at 0.6.
        shootButtonMaskImage.ResizeTo(new(ShootButtonMaskSize), RevealSeconds).Delay(SlideSeconds);
        shootButton.MoveYTo(0, RevealSeconds).Delay(SlideSeconds);
    }

    sealed class RoundButton(Action onClick) : Button(onClick)
    {
        /// <summary>
        /// Only the circle counts: with a width of 152 the radius is 76, so a press at (70, 70),
        /// about 99 from the centre, misses.
        /// </summary>
        protected override bool IsHitAt(Vector2 localPoint) => localPoint.Length() <= Width / 2;
    }
}
