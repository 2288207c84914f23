namespace Ravelund.Game.Home;

/// <summary>A red disc with the number of things that wait; with none, it is not there.</summary>
public sealed class CountBadge : Panel
{
    const int Most = 99;

    /// <summary>Above 99 it says "99+". The inbox's badge gives the exact count.</summary>
    public bool Caps { get; init; }

    readonly Label countText;

    public CountBadge() : base(Theme.Badge)
    {
        (Size, Active) = (new(36), false);
        countText = Add(new Label(Theme.SmallNumber));
    }

    public void Show(int count)
    {
        (Active, countText.Text) = (count > 0, Caps && count > Most ? "99+" : $"{count}");
        Width = Height + 9 * (countText.Text.Length - 1);
    }
}
