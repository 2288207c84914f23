namespace Ravelund.Game.Foundation;

/// <summary>An effect that is played and stopped. By itself it only shows and hides its node.</summary>
public class RoomEffectPlayable : RoomEffect
{
    public bool playOnAwake;

    /// <summary>Its node is hidden except while it plays.</summary>
    public bool activateOnPlay = true;

    bool isInit;

    public virtual void Init()
    {
        isInit = true;
        Show(false);
    }

    public virtual void Play()
    {
        if (!isInit)
            Init();
        Show(true);
    }

    public virtual void Stop() => Show(false);

    protected override void Wake()
    {
        Init();

        // A hidden node never starts, and so would never play.
        if (playOnAwake)
            Show(true);
    }

    protected override void Start()
    {
        if (playOnAwake)
            Play();
    }

    void Show(bool show)
    {
        if (activateOnPlay)
            Node.Active = show;
    }
}
