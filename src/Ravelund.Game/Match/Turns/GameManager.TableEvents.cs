namespace Ravelund.Game.Match;

// What the balls report goes to the challenge, or else to the referee; and the referee's calls for ball in hand and a pocket.
// A tutorial's shots count for the achievements as any other match's do, kicks included: only a pot that the tutorial takes for
// itself, and the end of the turn, are kept from them.
public sealed partial class GameManager
{
    const float CheerHeight = 0.5f;
    const float JeerHeight = 1.5f;
    const float CalledPocketHeight = -0.65f;

    public Pocket[] pockets => table?.pockets ?? [];

    /// <summary>
    /// The balls have been hit on this device. Before that a knock is none of the shot's: the watcher's balls are put where the shot
    /// starts from as it arrives, and a cue ball that is moved away from a ball that it lay against would count as hitting it.
    /// </summary>
    bool IsRolling => gameState == GameState.Running;

    public void OnCueHitBall(Ball b)
    {
        if (RunningChallenge is { } challenge)
        {
            challenge.OnCueHitBall(b);
        }
        else if (Referee is { } match && IsRolling)
        {
            match.OnCueHitBall(b);
            if (IsOwnTurn)
                Achievements.OnCueBallHitBall();
        }
    }

    public void OnBallHitCushion(Ball b)
    {
        if (RunningChallenge is { } challenge)
        {
            challenge.OnBallHitCushion(b);
        }
        else if (Referee is { } match && IsRolling)
        {
            match.OnBallHitCushion(b);
            if (IsOwnTurn)
                Achievements.OnBallHitCushion(b);
        }
    }

    public void OnBallPocketed(Ball b, int pocketId)
    {
        b.Active = false;
        if (RunningChallenge is { } challenge)
        {
            challenge.OnBallPocketed(b, pocketId);
        }
        else if (Referee is { } match)
        {
            match.OnBallPocketed(b, pocketId);
            Hud.playersPanel.AddBall(b);
            if (!Tutorial.OnBallPocketed(b, pocketId) && IsOwnTurn)
                Achievements.OnBallPocketed(b, pocketId, RoomId);
        }
    }

    public void OnBallOut(Ball b)
    {
        b.Active = false;
        if (RunningChallenge is { } challenge)
        {
            challenge.OnBallOut(b);
        }
        else if (Referee is { } match)
        {
            if (IsOwnTurn)
                Achievements.OnBallOut(b, RoomId);
            match.OnBallOut(b);
            Hud.playersPanel.AddBall(b);
        }
    }

    public void OnBallEnterPocket(Ball b, int pocketId)
    {
        if (PocketOf(pocketId) is not { } pocket)
            return;
        // In a challenge the rules are given no called pocket, so their word would jeer a black sunk where the challenge called it.
        var isGood = RunningChallenge is { } challenge
            ? challenge.IsValidBall(b, pocketId)
            : gameLogic?.IsValidBallForCurrentPlayer(b, pocketId) != false;

        // A flourish that fails is missed, and the shot goes on.
        try
        {
            var effect = isGood ? PocketEffects.Cheer() : PocketEffects.Jeer();
            effect.LocalPosition = pocket.Position + Vector3.Up * (isGood ? CheerHeight : JeerHeight);
            gameScene.Add(effect);
        }
        catch (Exception)
        {
        }
    }

    public void EnableBallInHand()
    {
        Hud.ShowSetCueBallPositionButton(true);
        OnSetCueBallPositionButtonClicked();
        gameState = GameState.BallInHand;
        CancelTweens();
    }

    public void OnSetCueBallPositionButtonClicked()
    {
        // Opened while the balls roll, it would let the player move the cue ball in the middle of a shot.
        if (!isGameRunning || IsReplay || IsShotUnderWay)
            return;
        PocketSelectDialog.GetInstance()?.Close();
        ballInHandDialog.Show();
    }

    public void OnBallInHandClosed()
    {
        if (gameState == GameState.BallInHand)
            gameState = GameState.ShotEndedAck;
    }

    public void EnableBlackBallPocketSelect()
    {
        Hud.ShowSelectBlackBallPocketButton(true);
        OpenPocketSelectDialog();
    }

    public void OnOpenPocketSelectDialogButtonClicked() => OpenPocketSelectDialog();

    public PocketSelectDialog? OpenPocketSelectDialog()
    {
        // A call made while the balls roll would be for a shot that is already on its way.
        if (!isGameRunning || IsReplay || IsShotUnderWay)
            return null;
        ballInHandDialog.Close();
        gameState = GameState.SelectBlackPocket;
        return UIManager.CreateDialog<PocketSelectDialog>();
    }

    /// <summary>An id that is no pocket's takes the call back.</summary>
    public void SetSelectedBlackBallPocket(int id)
    {
        if (!GuidedPlay.ChallengeRuns)
            gameLogic?.SetSelectedBlackBallPocket(id);
        if (gameState == GameState.SelectBlackPocket)
            gameState = GameState.ShotEndedAck;

        var pocket = PocketOf(id);
        selectedPocketEffect.Active = pocket != null;
        if (pocket != null)
            selectedPocketEffect.Position = pocket.Position.WithY(CalledPocketHeight);
    }

    Pocket? PocketOf(int id) => Array.Find(pockets, pocket => pocket.id == id);
}
