/*
 * Keeps a shelf's tiles both in a list, for callers to go through, and in a grid that shows them.
 * Stock adds to both and shows the shelf; Clear empties both and hides it.
 */
namespace Ravelund.Game.Home;

/// <summary>One shelf of the store: a title over tiles, three abreast. It hides while it is empty.</summary>
sealed class StoreSection<TTile> : Column where TTile : StoreTile
{
    readonly List<TTile> items = [];
    readonly Grid content;

    public StoreSection(string title, string icon, Label? subtitle = null)
    {
        (Width, Padding, Spacing, Active) = (HomeStorePanel.SectionWidth, new(Top: 14, Bottom: 20), 12, false);
        this.With(new Panel(Theme.Panel) { Anchor = Anchor.Fill, IgnoresLayout = true }, HomeStorePanel.SectionTitle(title, icon));
        if (subtitle != null)
            Add(subtitle);
        content = Add(new Grid { Columns = 3, Spacing = new(12) });
    }

    public IReadOnlyList<TTile> Items => items;

    public TTile Stock(TTile tile)
    {
        // The grid's cells take the size of the tile stocked last, so the tiles of a shelf should
        // share one size.
        items.Add(content.Add(tile));
        (content.CellSize, Active) = (tile.Size, true);
        return tile;
    }

    public void Clear()
    {
        items.Clear();
        content.DestroyChildren();
        Active = false;
    }
}
