/*
 * Lays out the profile screen once, in the constructor: backdrop, title, close cross, player name,
 * and a board whose scroll view stacks a statistics and an achievements section. Only the frame is
 * made here; Init and AddAchievements fill the two columns on each opening, and reset empties
 * them.
 */
namespace Ravelund.Game.Social;

public sealed partial class HomeProfilePanel
{
    const float HeadHeight = 356;

    /// <summary>
    /// A column apart from achievementRows, so that reset can destroy the children of both while
    /// the section headings around them stay.
    /// </summary>
    readonly Column statsItems = new() { Spacing = SocialLook.RowSpacing };
    readonly Column achievementRows = new() { Spacing = SocialLook.RowSpacing };
    readonly Label profileNameText;
    readonly ScrollView scrollRect;
    /// <summary>
    /// AddAchievements scrolls to this heading, which brings a reopened screen back to its top
    /// section.
    /// </summary>
    readonly Widget statsTitleItem;
    /// <summary>
    /// Sits in the Achievements heading, outside the columns that reset empties, so Init only has
    /// to rewrite its text, such as "12/40".
    /// </summary>
    readonly Label achievementsCountText;

    // The home tab's profile button flies in, and stands to the left of the name.
    public HomeProfilePanel()
    {
        navBarVisible = false;
        this.With(
            Fades(SocialLook.Backdrop(), HomeLook.Entrance),
            Grows(HomeLook.Title("Profile"), HomeLook.Entrance),
            Grows(HomeLook.Cross(OnCloseButtonClicked), HomeLook.Entrance),
            profileNameText = Grows(
                new Label(Theme.Title)
                {
                    Anchor = Anchor.Top,
                    Position = new(58, -280),
                    Width = 540,
                    Align = TextAlign.Left,
                    Literal = true,
                },
                HomeLook.Entrance),
            Grows(SocialLook.Board(HeadHeight, HomeLook.Gutter), HomeLook.Entrance).With(
                scrollRect = new ScrollView(SocialLook.Rows().With(
                    statsTitleItem = Section("Statistics"),
                    statsItems,
                    Section("Achievements").With(
                        achievementsCountText = new Label(Theme.Number with { Colour = Theme.Yellow })
                        {
                            Anchor = Anchor.Right,
                            Pivot = Pivot.Right,
                            X = -14,
                        }),
                    achievementRows))
                {
                    // The margin keeps the rows off the board's outline.
                    Anchor = Anchor.Fill,
                    Margins = Insets.All(Theme.OutlineWidth),
                }));
    }

    static Widget Section(string title) => new Widget { Size = new(PlayerRow.RowWidth, 60) }.With(
        new Label(Theme.Heading, LocalizationManager.Get(title))
        {
            Anchor = Anchor.Left,
            Pivot = Pivot.Left,
            X = 12,
            Width = 460,
            Align = TextAlign.Left,
        });
}
