namespace Ravelund.Game.Foundation;

/// <summary>Plays the two states of a chest that deals one card at a time, on the animator of its node.</summary>
public sealed class Animation : Component<Node>
{
    public Node? lastCard;

    StateAnimator? anima;

    public void PlayStart() => anima?.Play("wooden_start");

    public void Play(int cardType)
    {
        lastCard?.Destroy();
        anima?.Play("wooden_reopen");
    }

    public void PlayEnd()
    {
        lastCard?.Destroy();
        lastCard = null;
    }

    protected override void Wake() => anima = Node.Get<StateAnimator>();
}
