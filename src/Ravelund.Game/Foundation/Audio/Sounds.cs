namespace Ravelund.Game.Foundation;

/// <summary>The clips that no <see cref="SoundsManager.SoundType"/> stands for.</summary>
public static class Sounds
{
    const int ArenaTracks = 10;

    public static readonly AudioClip HomeMusic = new("music/home");

    /// <summary>A loop, for a locker that is waiting to be tapped.</summary>
    public static readonly AudioClip LockerWaiting = new("LockerWaiting");

    public static readonly AudioClip SpinTick = new("SpinTick");
    public static readonly AudioClip BallKickSoft = new("BallKickSoft");
    public static readonly AudioClip BallKickHard = new("BallKickHard");
    public static readonly AudioClip BallHitBall = new("BallHitBall");
    public static readonly AudioClip BallHitCushion = new("BallHitCushion");
    public static readonly AudioClip BallPocketed = new("BallPocketed");
    public static readonly AudioClip PowerTick = new("PowerTick");

    /// <summary>A room with no track of its own has the first room's.</summary>
    public static AudioClip ArenaMusic(int roomId) => new($"music/room{(roomId is >= 1 and <= ArenaTracks ? roomId : 1)}");
}
