namespace Ravelund.Game.Guided;

/// <summary>All the challenges, to be played in any order. It opens by itself, at the first that has not been won.</summary>
[Template("Prefabs/Challenges/ChallengesListDialog")]
public sealed class ChallengesListDialog : PopupDialog
{
    const float StillSeconds = 1;

    public readonly ScrollView scrollRect;

    readonly Column contentPanel = new() { Padding = Insets.All(12), Spacing = 10 };

    public ChallengesListDialog() => BuildPanel(height: 1040, width: 640).With(
        TitleLabel(LocalizationManager.Get("Challenges")),
        new Panel(Theme.Well) { Anchor = Anchor.Fill, Margins = new(24, 120, 24, 34) }.With(
            scrollRect = new ScrollView(contentPanel) { Anchor = Anchor.Fill, Margins = Insets.Sides(0, 4) }),
        CloseButton());

    public void OnItemClicked(int id)
    {
        CloseImmediately();

        // One that cannot be loaded would leave a bare table.
        if (!ChallengesManager.GetInstance().StartChallenge(id))
            ChallengeManager.GoHome();
    }

    protected override void Wake()
    {
        MainUI.GetInstance().Show(false);
        var challenges = ChallengesManager.GetInstance().challenges;
        var rows = challenges.Select(challenge => contentPanel.Add(new ChallengesListItem(challenge, this))).ToList();
        if (rows.Count > 0)
        {
            var targetItem = rows.Where((_, index) => challenges[index].stars == 0).FirstOrDefault(rows[^1]);
            // Kept within the list's ends: a last row brought to the middle would leave the list pulled past its end, to spring back
            // with a jerk when scrolling comes back on.
            (scrollRect.Offset, scrollRect.Scrolls) = (scrollRect.OffsetToCentre(targetItem), false);
            scrollRect.After(StillSeconds, () => scrollRect.Scrolls = true);
        }
        Init(_ => ChallengeManager.GoHome());
    }

    // A pause takes the list away, and there may be only a bare table under it.
    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        if (paused && !isClosedFlag)
            ChallengeManager.GoHome();
    }
}
