/*
 * Plays the part of one player as a state machine driven from two sides. Update takes the timed
 * steps, such as joining or shooting, once nextOpTime has passed; the On... handlers take the
 * server's replies and move the state on. Both change state through Enter, which also sets the
 * time of the next step. A usual round goes from login to JoinTable, WaitingShot, ShotInProgress,
 * WaitingTurnEnd and WaitingAnotherGame, then back to a table.
 */
namespace Ravelund.Game.DevTools;

public sealed partial class StressTest
{
    /// <summary>
    /// Joins a table, plays one random shot, claims the win and asks for another game, over and over. It simulates nothing.
    /// </summary>
    public sealed partial class StressClient : IScriptedClient
    {
        const float StepSeconds = 1;
        const float IdleSeconds = 5;
        const float RematchChance = 0.7f;

        public readonly CommManager commManager;
        public State state = State.WaitingLogin;

        TableInfo tableInfo = new();
        LoginResponse loginResponse = new();
        int shotId;
        /// <summary>
        /// Shots left before this client claims the win. SitDown sets it to 1 and ReportShotEnd
        /// counts it down.
        /// </summary>
        int shotsCount;
        /// <summary>
        /// Null until the first login succeeds, which keeps Update from doing anything before then.
        /// </summary>
        float? nextOpTime;
        float shotEndTime;

        public StressClient(CommManager commManager, int number)
        {
            (this.commManager, userName) = (commManager, $"stress_user_{1000 + number}");
            // Must come after the assignment above, since Init uses both commManager and userName.
            // Number 1 logs in as stress_user_1001.
            Init();
        }

        /// <summary>
        /// The order matters: Update hands PurchasePackage and all that follow it to
        /// RunRequestLoop, so a new state of the match belongs before it.
        /// </summary>
        public enum State
        {
            None,
            WaitingLogin,
            JoinTable,
            WaitingJoinTable,
            WaitingShot,
            WaitingShotResponse,
            ShotInProgress,
            WaitingTurnEnd,
            WaitingAnotherGame,
            PurchasePackage,
            League,
            Leaderboard,
            UserData,
            SnConnect,
            SnDisconnect,
        }

        public string userName { get; }

        static Ball[] Balls => GameManager.GetInstance().balls;
        bool IsMyTurn => tableInfo.currentPlayerId == commManager.userId;

        public void Init() => commManager.InitStressTest(CommManager.None, userName, null, (response, _, _) =>
        {
            Log.Info(response == null ? $"{userName}: login FAILED!" : $"{userName}: LoginResponse: {response.userId}");
            // A failed login leaves state and nextOpTime as they were. After the first attempt
            // that means WaitingLogin with no step due, so the client stays idle.
            if (response == null)
                return;
            loginResponse = response;
            Enter(State.JoinTable);
        }, this);

        public void Update()
        {
            // Written as a negation because a comparison with null is false: with < instead, a
            // null time would let the step through.
            if (!(Time.Now >= nextOpTime))
                return;
            // Set before the switch so that a step can replace it through Enter. A state with
            // nothing to do now, such as WaitingShot on the opponent's turn, is looked at again
            // after IdleSeconds.
            nextOpTime = Time.Now + IdleSeconds;
            switch (state)
            {
                case State.JoinTable:
                    JoinTable();
                    break;
                case State.WaitingShot when IsMyTurn:
                    Shoot();
                    break;
                case State.ShotInProgress:
                    FollowShot();
                    break;
                case >= State.PurchasePackage:
                    RunRequestLoop();
                    break;
            }
        }

        /// <summary>
        /// An error leads to another try a second later. A reply with neither error nor table
        /// leaves the client waiting.
        /// </summary>
        public void OnJoinTableResponse(JoinTableResponse response)
        {
            if (response.error != OperationErrorEnum.OP_ERROR_NONE)
            {
                Log.Info($"{userName}: OnJoinTableResponse: error = {response.error}");
                Enter(State.JoinTable);
            }
            else if (response.tableInfo != null)
            {
                SitDown(response.tableInfo, Rng.Range(0.25f, 0.5f));
            }
        }

        /// <summary>
        /// Takes over the opponent's shot and its id, or 0 without shot info, so that this client's
        /// end report names the same shot.
        /// </summary>
        public void OnPlayShotMessage(PlayShotRequest request)
        {
            (tableInfo.lastShotInfo, shotId) = (request.shotInfo, request.shotInfo?.shotId ?? 0);
            StartShot();
        }

        public void OnPlayShotResponse(PlayShotResponse response)
        {
            // Catches up with the id that Shoot sent. If the last shot was 4, Shoot sends 5, and
            // this makes the last shot 5, so that the next one would be 6.
            tableInfo.lastShotInfo?.shotId += 1;
            StartShot();
        }

        public void OnShotEndedResponse(ShotEndedResponse response)
        {
            // Over when this client has used up its shots, or when the server names a winner; ids
            // of 0 or less count as no winner.
            var isOver = shotsCount <= 0 || response.syncedShotEndInfo is { winnerUserId: > 0 };
            Enter(isOver ? State.WaitingAnotherGame : State.WaitingShot);
            if (isOver)
                commManager.Send(new PlayAnotherGameRequest { tableId = tableInfo.tableId, flag = Rng.Value < RematchChance });
        }

        /// <summary>
        /// Acceptance with a table starts a new game, and without one the client goes on waiting.
        /// An order to reconnect means a fresh login, whose success leads to JoinTable; any other
        /// refusal goes there directly.
        /// </summary>
        public void OnPlayAnotherGameResponse(PlayAnotherGameResponse response)
        {
            if (response.accepted)
            {
                if (response.tableInfo != null)
                    SitDown(response.tableInfo, Rng.Range(0.5f, 1.5f));
            }
            else if (response.error == OperationErrorEnum.OP_ERROR_RECONNECT_TO_MAIN_SERVER)
            {
                Log.Info("response.error == OperationErrorEnum.OP_ERROR_RECONNECT_TO_MAIN_SERVER");
                Init();
            }
            else
            {
                Log.Info($"response.error == {response.error}");
                Enter(State.JoinTable);
            }
        }

        public void OnReconnectToMainServer() => Init();

        public void OnSyncBallsMsg(SyncBalls sync)
        {
        }

        /// <summary>
        /// Nothing in this class sends this message or the three below, so one that arrives is only
        /// logged as a surprise.
        /// </summary>
        public void OnAimMessage(AimRequest request) => Log.Info($"{userName}: OnAimMessage?!");

        public void OnSetCueBallPositionRequest(SetCueBallPositionRequest request) =>
            Log.Info($"{userName}: OnSetCueBallPositionRequest?!");

        public void OnSelectBlackBallPocketRequest(SelectBlackBallPocketRequest request) =>
            Log.Info($"{userName}: OnSelectBlackBallPocketRequest?!");

        public void OnPlayAvatarAnimationMessage(PlayAvatarAnimationRequest request) =>
            Log.Info($"{userName}: OnPlayAvatarAnimationMessage?!");

        void Enter(State next, float stepAfter = StepSeconds) => (state, nextOpTime) = (next, Time.Now + stepAfter);

        void SitDown(TableInfo table, float stepAfter)
        {
            (tableInfo, shotsCount, shotId) = (table, 1, 0);
            Enter(State.WaitingShot, stepAfter);
        }

        void JoinTable()
        {
            // The state changes before the send, so that a reply handled during the send would not
            // be overwritten. Update has no step for WaitingJoinTable; only a reply leads out of
            // it.
            Enter(State.WaitingJoinTable, IdleSeconds);
            var fee = RoomsInfoManager.GetInstance().GetFriendsRoom().entryFee;
            commManager.Send(new JoinTableRequest
            {
                bet = fee,
                clientVersion = 1,
                roomId = RoomsInfoManager.FirstRoomId,
                rank = 1,
                userName = userName,
            });
        }

        void Shoot()
        {
            Enter(State.WaitingShotResponse, 0.5f);
            shotEndTime = Time.Now + 0.5f;
            shotId = (tableInfo.lastShotInfo?.shotId ?? 0) + 1;
            var shot = new ShotInfo { shotId = shotId, dir = Rng.Range(0f, 360), force = Rng.Range(0f, 100) };
            // The clients simulate no balls of their own, so each of them reports those of the one
            // GameManager.
            shot.balls.AddRange(Balls.Select(ball => ball.GetInfo()));
            commManager.Send(new PlayShotRequest { tableId = tableInfo.tableId, shotInfo = shot });
        }

        void StartShot()
        {
            Enter(State.ShotInProgress);
            shotEndTime = Time.Now + Rng.Range(0.1f, 0.3f);
        }

        void FollowShot()
        {
            Enter(Time.Now >= shotEndTime ? State.WaitingTurnEnd : state);
            if (state == State.WaitingTurnEnd)
            {
                // Sent whether the shot was this client's or its opponent's.
                ReportShotEnd();
            }
            else if (IsMyTurn)
            {
                var sync = new SyncBalls { tableId = tableInfo.tableId, shotId = shotId };
                sync.balls.AddRange(Balls.Select(ball => ball.GetSyncInfo()));
                commManager.Send(sync);
            }
        }

        void ReportShotEnd()
        {
            // Counts the shot before judging it: with the single shot from SitDown, 1 becomes 0
            // and the game is reported as won. The winner named is the table's current player, who
            // need not be this client. Otherwise the table's own status is passed on unchanged.
            var isWon = --shotsCount <= 0;
            var report = new ShotEndedRequest
            {
                tableId = tableInfo.tableId,
                shotId = shotId,
                ballInHand = tableInfo.ballInHand,
                status = isWon ? new() { status = ShotStatus.ShotStatusEnum.GAME_WON } : tableInfo.status,
                currentPlayerId = tableInfo.currentPlayerId,
                solidPlayerId = tableInfo.solidPlayerId,
                winnerUserId = isWon ? tableInfo.currentPlayerId : 0,
            };
            report.balls.AddRange(Balls.Select(ball => ball.GetInfo()));
            commManager.Send(report);
        }
    }
}
