namespace Ravelund.Game.Guided;

/// <summary>One row of the list of challenges.</summary>
public sealed class ChallengesListItem : Button
{
    readonly int id;
    readonly ChallengesListDialog parent;

    public ChallengesListItem(ChallengesManager.ChallengeInfo challenge, ChallengesListDialog parent)
    {
        (id, this.parent, OnClick) = (challenge.id, parent, OnClicked);
        (Style, Size) = (Theme.ListRow with { Lip = 5 }, new(568, 112));
        var stars = new StarsRow(46) { Anchor = Anchor.Right, Position = new(-92, 2) };
        stars.Show(challenge.stars, animate: false);
        this.With(
            new Picture(challenge.stars > 0 ? "icons/check" : "icons/train") { Anchor = Anchor.Left, Position = new(52, 2), Width = 62 },
            new Label(Theme.Note, ChallengeManager.NumberLine(id)) { Position = new(-36, 26), Width = 296, Align = TextAlign.Left },
            new Label(Theme.Heading, challenge.name) { Position = new(-36, -12), Width = 296, Align = TextAlign.Left, Literal = true },
            stars);
    }

    public void OnClicked()
    {
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.ButtonClick);
        parent.OnItemClicked(id);
    }
}
