using static ravelund.protocol.GameAchievementInfo;

namespace Ravelund.Game.Match;

/// <summary>What each kind of kick does to the cue ball.</summary>
public static class Kicks
{
    public const float MinForce = 5;
    public const float MaxForwardSpin = GameManager.MaxForce / 4;
    public const float SideSpin = 5;
    public const float JumpAngle = 0.75f;
    public const float JumpForceShare = 0.7f;
    public const float LiftPerAngle = 1.5f;

    /// <summary>A spin of this much or less is not applied.</summary>
    const float IdleSpin = 1;

    /// <param name="kind">Chosen on the dial.</param>
    /// <param name="power">The slider, from 0 to 1.</param>
    /// <param name="yaw">The aim, in degrees.</param>
    public static ShotInfo Describe(AchievementKickTypeEnum kind, float power, float yaw) => new()
    {
        dir = yaw,
        force = MathF.Max(MinForce, power * GameManager.MaxForce) * (kind == AchievementKickTypeEnum.JUMP ? JumpForceShare : 1),
        angle = kind == AchievementKickTypeEnum.JUMP ? JumpAngle : 0,
        forwardSpin = kind switch
        {
            AchievementKickTypeEnum.TOP_SPIN => power * MaxForwardSpin,
            AchievementKickTypeEnum.BACK_SPIN => -power * MaxForwardSpin,
            _ => 0,
        },
        sideSpin = kind switch
        {
            AchievementKickTypeEnum.LEFT_SPIN => SideSpin,
            AchievementKickTypeEnum.RIGHT_SPIN => -SideSpin,
            _ => 0,
        },
    };

    public static void Strike(Ball cueBall, ShotInfo shot)
    {
        var dir = (Quaternion.Euler(0, shot.dir, 0) * Vector3.Forward).WithY(shot.angle * LiftPerAngle);
        cueBall.GetRigidbody().Halt();
        if (MathF.Abs(shot.forwardSpin) > IdleSpin)
            cueBall.SetForwardSpin(dir, shot.forwardSpin);
        if (MathF.Abs(shot.sideSpin) > IdleSpin)
            cueBall.SetSideSpin(dir, shot.sideSpin);
        cueBall.Shoot(dir.Normalized, shot.force);
    }
}
