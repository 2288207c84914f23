using static Ravelund.Game.Match.GameManager;
using static Ravelund.Game.MatchScreens.ShootPanel;

namespace Ravelund.TestSupport;

/// <summary>Playing matches in a <see cref="TestWorld"/>: seating players, kicking, and waiting for turns to be settled.</summary>
public static class TablePlay
{
    const int TurnsInLongestMatch = 120;

    extension(TestWorld world)
    {
        /// <summary>Two new players at one table, with the first about to break.</summary>
        public (TestPlayer Ann, TestPlayer Bob) SeatTwoPlayers(int room = 1)
        {
            var (ann, bob) = (world.AddPlayer("Anna"), world.AddPlayer("Bobby"));
            world.Seat(ann, bob, room);
            return (ann, bob);
        }

        public void Seat(TestPlayer breaker, TestPlayer other, int room = 1)
        {
            breaker.OpenLobby(room);
            world.RunUntil(() => world.Server.WaitingPlayers().Any());
            other.OpenLobby(room);
            world.RunUntil(() => breaker.IsToPlay && other.Match.gameState == GameState.Observer);
        }

        /// <summary>Waits until one of the players is to play and the other watches, or the match is over for both.</summary>
        public void FinishTurn(params TestPlayer[] players) => world.RunUntil(
            () => players.All(player => !player.Match.isGameRunning)
                || (players.Any(player => player.IsToPlay) && players.All(player => !player.Referee.IsShotInProgress())),
            withinSeconds: 90);

        /// <summary>Everyone plays as well as he can until the match is decided.</summary>
        public void PlayToEnd(TestPlayer[] players, Action? afterEachTurn = null)
        {
            for (var turn = 0; players[0].Match.isGameRunning; turn++)
            {
                if (turn == TurnsInLongestMatch)
                    throw new TimeoutException("The match does not end.");
                players.First(player => player.IsToPlay).TakeBestShot();
                world.FinishTurn(players);
                afterEachTurn?.Invoke();
            }
        }
    }

    extension(TestPlayer player)
    {
        public GameLogic Referee => player.Match.GameLogic()!;
        public TableInfo TableInfo => player.Referee.GetTableInfo();

        /// <summary>In thousandths of a unit, by ball id.</summary>
        public List<(int X, int Y, int Z)> BallPositions =>
            [.. player.Match.balls.Select(ball => ball.GetInfo()).Select(info => (info.x, info.y, info.z))];

        public bool IsToPlay =>
            player.Match is { isGameRunning: true, gameState: GameState.Shot or GameState.BallInHand or GameState.SelectBlackPocket };

        /// <summary>Goes straight to a room's lobby. Room 0 is for two players at this device.</summary>
        public void OpenLobby(int id)
        {
            var game = player.Match;
            var room = RoomsInfoManager.GetInstance().GetRoom(id)!;
            game.InstantiateTableAsset($"table{room.tableType}", room.tableType);
            HomeDialog.GetInstance()?.Close();
            UIManager.CreateDialog<GameLobbyDialog>().InitGameLobby(room, RoomsInfoManager.GetInstance().GetUserRoomInfo(id));
        }

        /// <summary>Puts down a ball in hand, calls a pocket if he must, and waits for a fresh footballer if his own is spent.</summary>
        public void GetReadyToKick(Vector3? cueBallAt = null, int pocket = 1)
        {
            player.RunUntil(() => player.IsToPlay);
            var (game, hud) = (player.Match, MainUI.GetInstance());
            if (hud.ballInHandDialog.Active)
            {
                hud.ballInHandDialog.ballInHand.Position = cueBallAt ?? hud.ballInHandDialog.ballInHand.Position;
                hud.ballInHandDialog.OnCloseButtonClicked();
            }
            player.RunFrames();
            PocketSelectDialog.GetInstance()?.OnPocketClicked(game.pockets[pocket - 1]);
            player.RunUntil(() =>
                game.gameState == GameState.Shot && hud.cardsPanel.GetSelectedCard()?.energy >= KicksEnergyCostManager.EnergyPerKickFixed);
        }

        /// <summary>Starts a kick, and returns while the footballer runs up. A yaw of 0 is straight up the table.</summary>
        public void Kick(KickButtonType kind = KickButtonType.Straight, float power = 1, float yaw = 0)
        {
            player.GetReadyToKick();
            var game = player.Match;
            (game.mainCamera.EulerAngles, game.forceSlider.Value) = (new(30, yaw, 0), power);
            player.Referee.OnShotStart();
            MainUI.GetInstance().SetState(MainUI.State.Playing);
            Action[] kicks =
            [
                game.OnShootButtonClicked, game.OnShootBackSpinButtonClicked, game.OnShootSpinRightButtonClicked,
                game.OnShootJumpButtonClicked, game.OnShootSpinLeftButtonClicked, game.OnShootTopSpinButtonClicked,
            ];
            kicks[(int)kind]();
        }

        /// <summary>
        /// Goes for the straightest pot that the rules allow, or else hits a ball of his own firmly, though not so hard that it scatters
        /// the table and sends the black in by chance. The break is at full power.
        /// </summary>
        public void TakeBestShot()
        {
            player.RunUntil(() => player.IsToPlay);
            var game = player.Match;
            var group = player.Referee.GetCurrentPlayerGroup();
            var own = game.balls.Where(ball => ball.Active && (group == Ball.Type.None ? IsOfASuit(ball) : ball.type == group)).ToList();
            var cue = game.ballInHandDialog.Active ? game.ballInHandDialog.ballInHand.Position : game.cueBall.Position;
            var pots =
                from ball in own
                from pocket in game.pockets
                let line = (pocket.Position - ball.Position).WithY(0).Normalized
                let aim = ball.Position - line * 2 * Ball.Radius
                let straightness = Vector3.Dot((aim - cue).Normalized, line)
                where straightness > 0.5f && game.bot.hasPathToPocket(ball.Position, pocket.id - 1)
                where game.bot.hasOpenPath(cue, aim, Ball.Radius)
                orderby straightness descending
                select (Aim: aim, Pocket: pocket.id, Power: 0.4f);

            var nearest = own.MinBy(ball => Vector3.Distance(ball.Position, cue))!;
            var breaks = player.TableInfo.breakShot;
            var shot = pots.Where(_ => !breaks).FirstOrDefault((Aim: nearest.Position, Pocket: 1, Power: breaks ? 1 : 0.7f));
            player.GetReadyToKick(pocket: shot.Pocket);
            player.Kick(power: shot.Power, yaw: float.RadiansToDegrees(MathF.Atan2(shot.Aim.X - cue.X, shot.Aim.Z - cue.Z)));
        }

        /// <summary>Says yes to the question that the close button asks.</summary>
        public void GiveUp()
        {
            player.RunUntil(() =>
            {
                player.Match.OnCloseButtonClicked();
                return player.Match.IsQuitGamePopupDialogVisible();
            });
            player.Click("Yes");
        }
    }

    static bool IsOfASuit(Ball ball) => ball.type is Ball.Type.Solid or Ball.Type.Stripes;
}
