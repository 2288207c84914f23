/*
 * Builds a button row from one challenge's data, with a check mark once it has at least one star,
 * and on a click plays the button sound and passes the stored id to the dialog that owns the list.
 */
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
        // NumberLine reads the id field, so the assignment above has to come first.
        this.With(
            new Picture("icons/check") { Anchor = Anchor.Left, Position = new(52, 2), Width = 62, Active = challenge.stars > 0 },
            new Label(Theme.Note, ChallengeManager.NumberLine(id)) { Position = new(34, 26), Width = 400, Align = TextAlign.Left },
            new Label(Theme.Heading, challenge.name) { Position = new(34, -12), Width = 400, Align = TextAlign.Left, Literal = true });
    }

    public void OnClicked()
    {
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.ButtonClick);
        parent.OnItemClicked(id);
    }
}
