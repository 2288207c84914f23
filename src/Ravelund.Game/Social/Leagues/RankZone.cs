namespace Ravelund.Game.Social;

/// <summary>A run of ranked rows, with the sign that parts it from its neighbour. Without rows it is not shown.</summary>
sealed class RankZone : Column
{
    readonly Widget? sign;
    readonly bool signIsLast;

    public RankZone(Widget? sign = null, bool signIsLast = false)
    {
        (this.sign, this.signIsLast, Spacing, Active) = (sign, signIsLast, SocialLook.RowSpacing, false);
        if (sign != null)
            Add(sign);
    }

    public static Panel Sign(BoxStyle colours, string icon, string text, out Label label) =>
        new Panel(colours with { Radius = BoxStyle.Round }) { Size = new(PlayerRow.RowWidth, 52) }.With(
            new Picture(icon) { Anchor = Anchor.Left, X = 90, Size = new(38) },
            label = new Label(Theme.Caption, text) { Width = 400 },
            new Picture(icon) { Anchor = Anchor.Right, X = -90, Size = new(38) });

    public void Clear()
    {
        foreach (var row in Children.OfType<PlayerRow>().ToList())
        {
            row.Active = false;
            row.Destroy();
        }
        Active = false;
    }

    /// <summary>Call it once the rows are in.</summary>
    public void Tidy()
    {
        sign?.SiblingIndex = signIsLast ? int.MaxValue : 0;
        (Active, Arranges) = (Children.Any(child => child is PlayerRow { Active: true }), true);
    }
}
