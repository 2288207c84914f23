using static Ravelund.Game.MatchScreens.ShootPanel;

namespace Ravelund.Game.MatchScreens;

/// <summary>The ring of six kicks round the shoot button, with the chosen one lit.</summary>
public sealed class KickDial : Picture
{
    const int anglePerButton = 60;
    const int Kicks = 6;
    const float SectorRadius = 127;

    static readonly TextStyle KickName = Theme.SmallCaption with { Size = 18 };

    readonly Picture shootButtonsSelectedImage;

    public KickDial() : base("match/dial")
    {
        shootButtonsSelectedImage = Add(new Picture("match/dial_sector"));
        KickButtons =
        [
            Sector(KickButtonType.Straight, "Straight", "straight"),
            Sector(KickButtonType.BackSpin, "Back spin", "back_spin"),
            Sector(KickButtonType.RightSpin, "Right spin", "right_spin"),
            Sector(KickButtonType.JumpShot, "Jump", "jump"),
            Sector(KickButtonType.LeftSpin, "Left spin", "left_spin"),
            Sector(KickButtonType.TopSpin, "Top spin", "top_spin"),
        ];
    }

    /// <summary>Where each kick is on the dial, indexed by <see cref="KickButtonType"/>.</summary>
    public IReadOnlyList<Widget> KickButtons { get; }

    /// <summary>The kick that lies in a direction from the centre. On the line between two, the even one wins.</summary>
    public static KickButtonType KickAt(Vector2 fromCentre)
    {
        var clockwise = (float)double.RadiansToDegrees(Math.Atan2(fromCentre.X, fromCentre.Y));
        return (KickButtonType)((Maths.RoundToInt(clockwise / anglePerButton) + Kicks) % Kicks);
    }

    public void Highlight(KickButtonType kick) => shootButtonsSelectedImage.Rotation = -anglePerButton * (int)kick;

    protected override bool IsHitAt(Vector2 localPoint) => localPoint.Length() <= Width / 2;

    Widget Sector(KickButtonType kick, string name, string picture)
    {
        var (sin, cos) = MathF.SinCos((int)kick * anglePerButton * Maths.ToRadians);
        var outwards = MathF.Sign(cos);
        return Add(new Widget { Position = new Vector2(sin, cos) * SectorRadius, Size = new(100, 92) }).With(
            new Picture($"match/kick_{picture}") { Position = new(-8 * sin, 16 * outwards), Width = 50 },
            new Label(KickName, LocalizationManager.Get(name)) { Position = new(7 * sin, -25 * outwards), Width = 88 });
    }
}
