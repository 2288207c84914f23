namespace Ravelund.Game.Guided;

/// <summary>A lesson about one tile of the Cards tab. It presses for the player, so that letting go cannot click a second time.</summary>
public abstract class TutorialStepOnCard(string name, string line, CoachSpeech.Place place) : TutorialStep(name, line, place)
{
    const float ScrollEasePerFrame = 0.15f;

    protected CardButton? targetCardButton;
    Widget? targetButtonRT;

    public override Widget? Target => targetButtonRT;

    protected static HomeCardsPanel Tab => Instances.Get<HomeCardsPanel>();

    public override bool OnCardButtonActionClicked(CardButton cb, CardActionButton.ActionType actionType, out bool ignoreClickOut)
    {
        ignoreClickOut = false;
        return cb == targetCardButton && actionType == CardActionButton.ActionType.Add;
    }

    protected override bool LetsThrough(Vector2 canvasPoint) => false;

    protected void PointAt(Widget? target)
    {
        (targetButtonRT, arrowImage.Active) = (target, false);
        if (target != null)
            arrowImage.PointAt(target);
    }

    /// <summary>Brings the tile into view. True once the player's press on it has unfolded its menu.</summary>
    protected static bool OpensMenuOf(CardButton tile)
    {
        BringIntoView(tile);
        if (WasPressed(tile))
            tile.OnClick();
        return Tab.actionButton.IsLive;
    }

    /// <summary>Scrolls the list a little way towards the tile, in each frame.</summary>
    protected static void BringIntoView(CardButton tile)
    {
        var list = Tab.scrollRect;
        list.Offset = Maths.Lerp(list.Offset, Math.Clamp(list.OffsetToCentre(tile), 0, list.MaxOffset), ScrollEasePerFrame);
    }
}
