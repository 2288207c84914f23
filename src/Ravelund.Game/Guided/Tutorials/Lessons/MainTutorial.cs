/*
 * Builds the whole opening tutorial as one canvas of seven stages, in the order in which they are
 * played: four in a match, then three on the home screen. The three stages with a single shot
 * share Lesson, which lays the balls and says how a miss is replayed, and Pot, which makes their
 * last step. StraightShot works out where the balls stand, so that a kick along its yaw sends the
 * object ball at the hole. Black is marked as the last game stage, which closes the match and
 * brings the home screen back before Locker starts.
 */
using static Ravelund.Game.Guided.CoachSpeech;
using static ravelund.protocol.GameAchievementInfo;
using BallInfo = Ravelund.Game.Guided.TutorialStageGame.BallInfo;

namespace Ravelund.Game.Guided;

/// <summary>A newcomer's first three minutes: four shots, a locker and a deck.</summary>
static class MainTutorial
{
    const int Yellow = 0;
    const int Red = 1;
    /// <summary>
    /// The id of the corner at FarRightHole. Black lines its shot up with that hole and has this
    /// pocket called, so the two must go on naming the same corner.
    /// </summary>
    const int FarRightPocket = 4;
    const float ControlsSettleSeconds = 0.6f;

    /// <summary>
    /// The two far corners mirror each other in x. StraightShot measures its distances back from
    /// these points.
    /// </summary>
    static readonly Vector3 FarLeftHole = new(-5.35f, 0, 7.85f);
    static readonly Vector3 FarRightHole = new(5.35f, 0, 7.85f);

    public static Canvas Create() =>
        new Canvas { Name = "TutorialStages" }.With(Break(), FirstPot(), BackSpin(), Black(), Locker(), Deck(), Farewell());

    /// <summary>
    /// This stage does not go through Lesson, so it keeps the defaults of TutorialStageGame: a
    /// break shot, the full rack because ballsInfo is empty, and a restart from the first step.
    /// </summary>
    static TutorialStageGame Break() => new TutorialStageGame(nameof(Break)).With(
        new TutorialStepMultipleMessages(
            "Welcome",
            Place.AboveHisButton,
            "Welcome to *Ravelund*! I'm Coach Brandt, and this is pool played with your feet.",
            "Pot all the balls of your colour, then the black, and the match is yours. Let's try it!")
        {
            delayStart = 1.2f,
            okButtonEndText = "Let's go!",
        },
        new TutorialStepBallInHand("PlaceBall", "*Drag the white ball* with the mouse to where you'd like to break from, then click *OK*."),
        new TutorialStepAim("Aim", "Hold the mouse button and *drag sideways* to aim at the pack. Then click *OK*."),
        new TutorialStepEnergyBar("Energy", "Every kick costs your footballer *energy*. When it runs out, a teammate comes on."),
        new TutorialStepGamePowerSlider("Power", "A break needs muscle. *Drag the power* all the way up."),
        new TutorialStepGame("Kick", "Now click *KICK* and scatter them!") { type = TutorialStep.Type.Kick },
        new TutorialStepMultipleMessages("Praise", Place.Low, "That's how a match starts! Now let's put a ball away.")
        {
            blackInOnStop = true,
        });

    static TutorialStageGame FirstPot()
    {
        var shot = new StraightShot(FarRightHole, yaw: 40, toBall: 2.2f, toCue: 6.2f);
        // The cue ball is not listed, because Lesson puts it in front of these. Only the yellow
        // ball stands on the shot's line.
        BallInfo[] balls = [new(Yellow, shot.Ball), new(Red, new(-2, 0, 5)), new(BallSet.BlackId, new(-3, 0, 1))];
        // The camera starts at yaw 26, which is 14 degrees off the shot's 40, so the player has
        // something to correct. After a miss Lesson's reset angle is the full 40, and the aim is
        // already true.
        return Lesson(nameof(FirstPot), shot, power: 0.4f, balls).With(
            new TutorialStepGameBallsSetup("Setup") { cameraAngle = shot.Yaw - 14 },
            new TutorialStepAim("Aim", "Drag until the arrow points at the *yellow ball* and the corner behind it. Then click *OK*.")
            {
                blackOutOnStart = true,
                delayStart = 0.3f,
            },
            Pot("A gentle one will do. Click *KICK*.", Ball.Type.Solid));
    }

    static TutorialStageGame BackSpin()
    {
        var shot = new StraightShot(FarLeftHole, yaw: -45, toBall: 1.8f, toCue: 4.8f);
        var pot = Pot("Now *KICK*, and watch the white put the brakes on.", Ball.Type.Solid);
        // The kick has to be named twice, in two enums: the dial step takes the button's BackSpin,
        // and the pot step the protocol's BACK_SPIN. Change one and the other must follow.
        pot.kickType = AchievementKickTypeEnum.BACK_SPIN;
        BallInfo[] balls = [new(Yellow, shot.Ball), new(Red, new(2, 0, 6)), new(BallSet.BlackId, new(-2.5f, 0, -2))];
        // The camera starts right on the shot's line, so the Aim step has nothing to say. It still
        // has to stand second, since a miss restarts there and then goes through the dial and the
        // kick again.
        return Lesson(nameof(BackSpin), shot, power: 0.6f, balls).With(
            new TutorialStepGameBallsSetup("Setup") { cameraAngle = shot.Yaw },
            new TutorialStepAim("Aim", "") { blackOutOnStart = true, delayStart = 0.3f, showCharacterMessage = false },
            new TutorialStepGameKickType(
                "Dial",
                "It's lined up, but the white could roll in after it: a *foul*. The dial holds six kicks. Click *Back spin*.",
                ShootPanel.KickButtonType.BackSpin)
            {
                delayStart = ControlsSettleSeconds,
            },
            pot);
    }

    static TutorialStageGame Black()
    {
        var shot = new StraightShot(FarRightHole, yaw: 48, toBall: 2.4f, toCue: 6.4f);
        // There is no Setup step here, so the restart at index 1 lands on Aim and leaves out Call.
        // The pocket would then stay uncalled, which is why the stage keeps its id and sets it
        // again on a reset.
        var stage = Lesson(nameof(Black), shot, power: 0.4f, [new(BallSet.BlackId, shot.Ball), new(Red, new(-2, 0, -2))]);
        (stage.resetSelectedBlackBallPocketId, stage.isLastGameStage) = (FarRightPocket, true);
        return stage.With(
            new TutorialStepPocketSelect("Call", "Only the *black* is left, and for that you must call your pocket. *Click this corner*.")
            {
                blackOutOnStart = true,
                delayStart = 0.3f,
                targetPocketId = FarRightPocket,
                resetCameraAngle = TutorialTable.Looking(shot.Yaw),
            },
            new TutorialStepAim("Aim", "") { showCharacterMessage = false },
            Pot("Any other pocket would lose the match. For the win, *KICK*!", Ball.Type.Black));
    }

    /// <summary>
    /// The home screen is brought up by the stage's default flag, and the step lifts the black that
    /// the last pot left behind.
    /// </summary>
    static TutorialStageDialog Locker() => new TutorialStageDialog(nameof(Locker)).With(
        new TutorialStepHomeMainPanelLocker("Open", "Winners get *lockers*, full of coins, gems and footballers. *Click yours*!")
        {
            blackOutOnStart = true,
            delayStart = 0.3f,
            prizesLine = "A whole squad! Collect *more copies* of a card, and you can upgrade it.",
        });

    /// <summary>
    /// Home is already showing after Locker, so this stage leaves the dialog and its current panel
    /// alone.
    /// </summary>
    static TutorialStageDialog Deck() =>
        new TutorialStageDialog(nameof(Deck)) { showHomeDialogOnStartFlag = false, lastStageIfOpenedFromSettingsMenu = true }.With(
            new TutorialStepHomeCardsPanelOpen("OpenTab", "Let's meet your team. Click the *Cards* tab.") { delayStart = 1.1f },
            new TutorialStepHomeCardsPanel("TeamUp", "A team has eight footballers, and you're one short. *Click the one on the bench*.")
            {
                teamUpLine = "Now click *Team up*.",
                closingLine = "A full team! *Four of them* are drawn for each match, so keep all eight strong.",
            });

    /// <summary>
    /// Its only step carries tutorialLastStep, which makes OnStepFinished tell the manager that the
    /// tutorial is over, after the stage itself has been closed.
    /// </summary>
    static TutorialStageDialog Farewell() => new TutorialStageDialog(nameof(Farewell)) { showHomeDialogOnStartFlag = false }.With(
        new TutorialStepMultipleMessages("SignUp", Place.OverNavBar, "You're a natural. All we need now is *a name* for the team sheet!")
        {
            delayStart = 0.6f,
            okButtonEndText = "Sign me up",
            tutorialLastStep = true,
        });

    /// <summary>A stage with one shot to make. A miss goes back to its second step, with the aim made true.</summary>
    static TutorialStageGame Lesson(string name, StraightShot shot, float power, BallInfo[] balls) => new(name)
    {
        ballsInfo = [new(BallSet.CueId, shot.Cue), .. balls],
        isBreakShot = false,
        disableCardsPanel = true,
        forceSliderValue = power,
        resetStepIdx = 1,
        resetCameraAngle = TutorialTable.Looking(shot.Yaw),
    };

    /// <summary>
    /// The screen goes black as this step stops, so the stage that follows needs an early step with
    /// blackOutOnStart, as BackSpin, Black and Locker have.
    /// </summary>
    static TutorialStepGame Pot(string line, Ball.Type ball) =>
        new("Pot", line) { type = TutorialStep.Type.PocketBall, ballType = ball, delayStart = ControlsSettleSeconds, blackInOnStop = true };

    /// <summary>A ball and the cue ball on one line with a hole, at those distances from it.</summary>
    sealed class StraightShot(Vector3 hole, float yaw, float toBall, float toCue)
    {
        public float Yaw => yaw;

        public Vector3 Ball => Before(toBall);

        public Vector3 Cue => Before(toCue);

        /// <summary>
        /// Steps back from the hole against the direction of the yaw. The cue ball lies behind the
        /// object ball only while toCue is the larger distance: 2.2 and 6.2 leave 4 units between
        /// them.
        /// </summary>
        Vector3 Before(float distance) => hole - Quaternion.Euler(0, yaw, 0) * Vector3.Forward * distance;
    }
}
