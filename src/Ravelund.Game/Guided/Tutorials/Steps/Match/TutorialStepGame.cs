/*
 * Finishes when the table reports what the step's type asks for: an aim within a range, an
 * accepted kick or pot, or a chosen pocket. The handlers for these events return false while the
 * step is not under way. A successful kick or pot finishes the step at once, or is held as pending
 * until OnTurnEnd judges it or the timeout in Watch runs out. The last kick and the pending result
 * are kept in fields between these calls, and Reset clears them for a new attempt.
 */
using static ravelund.protocol.GameAchievementInfo;
using static ravelund.protocol.ShotStatus;

namespace Ravelund.Game.Guided;

/// <summary>Waits for something to happen on the table: an aim, a kick, a pot or a call, by its type.</summary>
public sealed class TutorialStepGame(string name, string line) : TutorialStep(name, line)
{
    const int AnyPocket = -1;
    const int ShownXp = 20;
    const float CalloutSeconds = 1;

    static readonly Vector2 UnderTheCaption = new(0.12f, -0.32f);

    public AchievementKickTypeEnum kickType = AchievementKickTypeEnum.ANY;
    public int pocketId = AnyPocket;
    public bool allowAnyKickType;

    /// <summary>None takes any ball.</summary>
    public Ball.Type ballType = Ball.Type.None;
    /// <summary>
    /// The lower bound is included and the upper is not: with 0 and 90, a direction of 89 passes
    /// and 90 does not. The defaults take in 0 to 359.
    /// </summary>
    public int aimMinDir = -1;
    public int aimMaxDir = 360;
    public bool valuateOnlyOnTurnEnd = true;

    /// <summary>If positive, a success waits only this long for the balls to stop.</summary>
    public float valuateTimeout = -1;

    /// <summary>
    /// Kept because a pot is reported after its kick, and OnBallPocketed checks both. Until a kick
    /// comes it is ANY, which a step that wants a particular kick does not accept.
    /// </summary>
    AchievementKickTypeEnum lastKickType = AchievementKickTypeEnum.ANY;
    bool pendingFinished;
    float pendingFinishedTime = -1;

    bool IsPot => type is Type.PocketBall or Type.PocketBallIgnoreFaults;

    public override void Reset()
    {
        base.Reset();

        // A result that was waiting to count belonged to the attempt before.
        (lastKickType, pendingFinished, pendingFinishedTime) = (AchievementKickTypeEnum.ANY, false, -1);
    }

    public override bool Run()
    {
        if (IsShot)
        {
            targetButton = Hud.shootPanel.shootButton;
            // OnStop lifts this again for a shot step, whether or not it was set here.
            if (!allowAnyKickType)
                Manager.DisableKickButtons(true);
        }

        return base.Run();
    }

    public override bool OnAim(int dir)
    {
        if (!IsUnderWay)
            return false;
        if (type == Type.Aim && dir >= aimMinDir && dir < aimMaxDir)
            onFinished();
        // Also true for a direction outside the range; the step then just goes on waiting.
        return true;
    }

    public override bool OnKick(AchievementKickTypeEnum kickType)
    {
        if (!IsUnderWay)
            return false;
        if (type != Type.Kick)
        {
            lastKickType = kickType;
            if (IsPot)
                ClearTheView();
            return false;
        }

        if (Accepts(kickType))
            return Succeed();
        onFailed();
        return true;
    }

    /// <summary>
    /// Succeed has side effects, so it stands last, where it runs only if the ball, the kick and
    /// the pocket are all accepted. With valuateOnlyOnTurnEnd set, an accepted pot still returns
    /// false, as the step has not finished yet.
    /// </summary>
    public override bool OnBallPocketed(Ball b, int pocketId) =>
        IsUnderWay && IsPot && Accepts(b) && Accepts(lastKickType) && Accepts(pocketId) && Succeed();

    public override bool OnPocketSelect(int pocketId)
    {
        if (!IsUnderWay || type != Type.PocketSelect || !Accepts(pocketId))
            return false;
        onFinished();
        return true;
    }

    public override bool OnTurnEnd()
    {
        if (!IsUnderWay)
            return false;
        // The turn ended without a success. PocketBall starts the stage over, while the other
        // types stay under way.
        if (!pendingFinished)
        {
            if (type == Type.PocketBall)
                parent.ResetStage();
            return false;
        }

        pendingFinished = false;
        var status = Game.GameLogic()?.GetTableInfo().status?.status;
        // A game lost by potting the black counts as won here too. With no status at all, won is
        // false: PocketBall resets the stage, and PocketBallIgnoreFaults still celebrates.
        var won = status is ShotStatusEnum.GAME_WON or ShotStatusEnum.GAME_LOST_BLACK_POCKETED;
        if (!IsPot)
            onFinished();
        else if (type == Type.PocketBall && !won && status != ShotStatusEnum.BALL_POCKETED)
            parent.ResetStage();
        else
            Celebrate(won);
        return true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Worked out from the button's bounds on each call, so the hand follows the button. For
        // one of 200 by 100 it points 24 along x and -32 along y from the centre.
        if (targetButton is { } button)
            arrowImage.PointAt(() => button.CanvasBounds.Centre + button.CanvasBounds.Size * UnderTheCaption);
    }

    protected override void OnStop()
    {
        if (IsShot)
            Manager.DisableKickButtons(false);
    }

    // Once the ball is on its way, the table is there to be looked round.
    protected override bool LetsThrough(Vector2 canvasPoint) => !IsShot
        || !Hud.shootPanel.IsVisible()
        || base.LetsThrough(canvasPoint)
        || (allowAnyKickType && Hud.shootPanel.spinnerImage.CanvasBounds.Contains(canvasPoint));

    protected override void Watch()
    {
        // A time of zero or less means that no timeout is set. When one runs out, the step
        // finishes without the look at the shot's status that OnTurnEnd takes.
        if (pendingFinishedTime <= 0 || Time.Now < pendingFinishedTime)
            return;
        (pendingFinished, pendingFinishedTime) = (false, -1);
        onFinished();
    }

    bool Accepts(AchievementKickTypeEnum kick) => kickType == AchievementKickTypeEnum.ANY || kickType == kick;

    bool Accepts(Ball ball) => ballType == Ball.Type.None || ballType == ball.type;

    bool Accepts(int pocket) => pocketId == AnyPocket || pocketId == pocket;

    /// <summary>True when that finishes the step at once.</summary>
    bool Succeed()
    {
        if (valuateOnlyOnTurnEnd)
            onPendingFinished();
        else
            onFinished();
        return !valuateOnlyOnTurnEnd;
    }

    void onPendingFinished()
    {
        ClearTheView();
        pendingFinished = true;
        if (valuateTimeout > 0)
            pendingFinishedTime = Time.Now + valuateTimeout;
    }

    void ClearTheView()
    {
        HideFrame();
        mainPanel.Active = false;
    }

    void Celebrate(bool won)
    {
        var cheer = won
            ? LocalizationManager.Get("You Win")
            : LocalizationManager.GetInstance().GetRandomCallout(LocalizationManager.CalloutType.Pocketing);
        Hud.ShowCalloutMessage($"<color=#FFFFFF><size=+26>{ShownXp}</size>XP</color>\n\n{cheer}", isPositive: true);
        After(CalloutSeconds, onFinished);
    }
}
