namespace Ravelund.Game.Match;

// The table scene. It is hidden until a match shows it, and gets its table and room from the assets.
public sealed partial class GameManager : Node, ITableReferee
{
    public readonly Spatial gameScene;
    public readonly Camera mainCamera;
    public readonly Spatial ballsParent;

    /// <summary>A ball's id is its place here.</summary>
    public readonly Ball[] balls;

    public readonly Ball cueBall;
    public readonly Ball blackBall;
    public readonly CueBallTrajectory cueBallTrajectory;
    public readonly Spatial selectedPocketEffect;
    public readonly Bot bot;

    public GameManager()
    {
        balls = BallSet.Create(this);
        (cueBall, blackBall) = (balls[BallSet.CueId], balls[BallSet.BlackId]);
        this.With(
            mainCamera = new Camera { Active = false, KeepsWidth = true, Near = 0.5f, Far = 500, LocalPosition = HomeView, LocalEulerAngles = HomeAngles },
            gameScene = new Spatial { Name = "Game scene", Active = false }.With(
                ballsParent = new Spatial { Name = "Balls" }.With(balls),
                cueBallTrajectory = new CueBallTrajectory(cueBall),
                selectedPocketEffect = PocketEffects.CalledPocketMarker(),
                bot = new Bot(),
                new GameManagerPinchZoom()));
    }
}
