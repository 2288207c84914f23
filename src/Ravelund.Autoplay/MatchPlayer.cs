/*
 * Drives a match by polling: Play waits, asks NextMove which screen is ready, runs the routine it
 * returns to the end and then looks again. Each move goes through Hand as clicks and drags, while
 * reads of the game's own objects supply ball positions, buttons and camera angle. Planner turns
 * the table into a ShotPlanner, which PlaceBall, CallPocket and Aim consult. Aim and Kick are
 * separate moves, so the strength chosen while aiming is kept in the power field until the slider
 * is clicked.
 */
namespace Ravelund.Autoplay;

/// <summary>
/// Plays whatever match its game is in, through the screens and by the mouse alone: it picks and swaps cards, places the ball,
/// calls the pocket, aims and kicks. Add it to the scene.
/// </summary>
public sealed class MatchPlayer : Node
{
    const float PreciseEnoughDegrees = 0.05f;
    const int MostAimStrokes = 4;
    const int AimStrokeFrames = 10;
    const float GentlestPower = 0.22f;
    const float PowerPerDifficulty = 0.016f;
    const float HardestPotPower = 0.65f;
    const float SafetyPower = 0.45f;

    static readonly Vector2 AimGrip = new(Screen.Width / 2, 700);

    /// <summary>
    /// Seeded by a single draw from Rng.Source; the draws for aim error and swaps then leave that
    /// source untouched.
    /// </summary>
    readonly Random random = new(Rng.Source.Next());
    float power;

    /// <summary>The most that its aim is off, in degrees either way.</summary>
    public float AimError { get; set; }

    /// <summary>How long it looks at each screen before it acts.</summary>
    public float ThinkingSeconds { get; set; } = 0.2f;

    /// <summary>How often it brings on a fresh footballer before a kick.</summary>
    public float SwapChance { get; set; } = 0.1f;

    static GameManager Game => GameManager.GetInstance();
    static MainUI Hud => MainUI.GetInstance();
    /// <summary>
    /// Needs a match whose logic exists, which is why Play checks isGameRunning before it asks for
    /// a move.
    /// </summary>
    static TableInfo Table => Game.GameLogic()!.GetTableInfo();
    static Vector3 Cue => Game.cueBall.Position.WithY(0);
    static bool IsMyShot => Game is { isGameRunning: true, gameState: GameManager.GameState.Shot };

    protected override void Start() => StartRoutine(Play());

    static ShotPlanner Planner(bool anyPocket = false)
    {
        var rules = Game.GameLogic()!;
        var suit = rules.IsPlayerTurn() ? rules.GetPlayerGroup() : rules.GetOpponentGroup();
        var onTable = Game.balls.Where(ball => ball.Active && ball != Game.cueBall).ToList();
        // While the suit is undecided, any ball but the black is a target. With none of the suit
        // left, the black becomes the only target; until then it counts among the others and
        // blocks paths.
        var targets = onTable.FindAll(ball => suit == Ball.Type.None ? ball.type != Ball.Type.Black : ball.type == suit);
        // Zero lets every pocket count. The called pocket narrows the choice only once the black
        // is the target, and not for callers that pass anyPocket.
        var called = targets.Count == 0 && !anyPocket ? Table.selectedBlackBallPocket : 0;
        if (targets.Count == 0)
            targets.Add(Game.blackBall);
        return new(
            targets.ConvertAll(ball => ball.Position.WithY(0)),
            [.. onTable.Except(targets).Select(ball => ball.Position.WithY(0))],
            Game.table!.pockets.Where(pocket => called <= 0 || pocket.id == called)
                .ToDictionary(pocket => pocket.id, pocket => pocket.Position.WithY(0)));
    }

    static Vector2 OnCanvas(Vector3 point) => Camera.Main!.WorldToCanvas(point).AsVector2();

    IEnumerable<Wait> Play()
    {
        while (true)
        {
            yield return Wait.Seconds(ThinkingSeconds);
            if (Game.isGameRunning && NextMove() is { } move)
                yield return Wait.For(move);
        }
    }

    IEnumerable<Wait>? NextMove()
    {
        // The first match wins, so an open cards panel or a dialog is dealt with before the shot
        // beneath it.
        if (Hud.cardsPanel.IsOpen())
            return ChooseCard();
        if (Hand.Reaches(Hud.ballInHandDialog.okButton))
            return PlaceBall();
        if (PocketSelectDialog.GetInstance() is { IsLive: true })
            return CallPocket();
        if (IsMyShot && Hand.Reaches(Hud.aimPanel.okButton) && !Hud.aimPanel.IsTweening())
            return Aim();
        return IsMyShot && Hand.Reaches(Hud.shootPanel.shootButton) && !Hud.shootPanel.IsInputBlocked() ? Kick() : null;
    }

    IEnumerable<Wait> ChooseCard()
    {
        var panel = Hud.cardsPanel;
        // The card with the most energy among those that currentDp can pay for; MaxBy gives null
        // when there is none, and the panel's xButton is clicked instead.
        var choice = panel.cardsButtons.Where(button => button.CardAvailableForGame() && button.GetInGameCard()!.Value <= panel.currentDp)
            .MaxBy(button => button.GetInGameCard()!.energy)?.cardButton ?? panel.xButton;
        if (!Hand.Reaches(choice))
            yield break;
        yield return Hand.Click(choice);
        yield return Wait.Seconds(1);
    }

    static IEnumerable<Wait> PlaceBall()
    {
        var dialog = Hud.ballInHandDialog;
        // On a break, or when no spot lines up with a pot, the ball stays where it is and only OK
        // is clicked.
        if (!Table.breakShot && Planner(anyPocket: true).BestSpot(Game.table!.ballInHandDragLimits) is { } spot)
            yield return Hand.Drag(OnCanvas(dialog.ballInHand.Position), OnCanvas(spot));
        yield return Hand.Click(dialog.okButton);
        yield return Wait.Seconds(0.5f);
    }

    static IEnumerable<Wait> CallPocket()
    {
        var pockets = Game.table!.pockets;
        // Stays null when nothing can be potted. No id equals null, so the pocket nearest the
        // black ball is called.
        var best = Planner(anyPocket: true).BestPot(Cue)?.PocketId;
        var pocket = Array.Find(pockets, candidate => candidate.id == best)
            ?? pockets.MinBy(candidate => Vector3.Distance(candidate.Position, Game.blackBall.Position))!;
        yield return Hand.Click(OnCanvas(pocket.Position));
    }

    IEnumerable<Wait> Aim()
    {
        var planner = Planner();
        var pot = Table.breakShot ? null : planner.BestPot(Cue);
        // Difficulty 10 gives 0.22 + 0.16 = 0.38; from about 26.9 upwards the cap of 0.65 holds.
        power = Table.breakShot ? 1
            : pot is { } chosen ? MathF.Min(GentlestPower + PowerPerDifficulty * chosen.Difficulty, HardestPotPower)
            : SafetyPower;

        // The difference of two draws: mostly a little off, now and then a lot.
        var error = AimError * (random.NextSingle() - random.NextSingle());
        // The error goes into the goal, not into each stroke, so the corrections below close in on
        // the same slightly wrong yaw.
        var yaw = Quaternion.LookRotation((pot?.Ghost ?? planner.SafeAim(Cue)) - Cue).EulerAngles.Y + error;
        for (var stroke = 0; stroke < MostAimStrokes && IsMyShot; stroke++)
        {
            var turn = Maths.DeltaAngle(Game.mainCamera.EulerAngles.Y, yaw);
            if (MathF.Abs(turn) < PreciseEnoughDegrees)
                break;
            // The turn grows with the square of the stroke: four times the angle needs twice the
            // drag. Whatever a stroke misses is measured afresh on the next round.
            yield return Hand.Drag(AimGrip, AimGrip + Vector2.UnitX * StrokeFor(turn), AimStrokeFrames);
        }
        if (Hand.Reaches(Hud.aimPanel.okButton))
            yield return Hand.Click(Hud.aimPanel.okButton);
        yield return Wait.Seconds(1.5f);

        if (IsMyShot && random.NextSingle() < SwapChance && Hand.Reaches(Hud.shootPanel.player1SelectedCardPanel))
        {
            yield return Hand.Click(Hud.shootPanel.player1SelectedCardPanel);
            yield return Wait.Seconds(1);
        }
    }

    // A drag turns the camera by its step times its distance from the press, summed over its frames.
    static float StrokeFor(float degrees) =>
        MathF.CopySign(
            Screen.Width * MathF.Sqrt(MathF.Abs(degrees) / GameManager.FreeDragRate * 2 * AimStrokeFrames / (AimStrokeFrames + 1)),
            degrees);

    IEnumerable<Wait> Kick()
    {
        var track = Hud.shootPanel.powerBarSlider.CanvasBounds;
        // Strength runs down the track: power 0.38 on a track 300 high clicks 114 below its top.
        // The cap keeps a break's full power just inside the far edge.
        yield return Hand.Click(new Vector2(track.Centre.X, track.Y + track.Height * MathF.Min(power, 0.999f)));
        if (IsMyShot)
            yield return Hand.Click(Hud.shootPanel.shootButton);
    }
}
