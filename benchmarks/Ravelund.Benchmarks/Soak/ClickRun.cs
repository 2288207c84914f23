using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>Five minutes of random clicks, drags and back keys, with the house open. In between, the way home must be free.</summary>
sealed class ClickRun(int seed) : FidgetRun("clicks", seed)
{
    const int Bouts = 10;
    const int BoutSeconds = 30;
    const float TutorialStartSeconds = 2;

    protected override void Play()
    {
        Players.Add(World.AddPlayer("Anna"));
        World.OpenHouse();
        if (Dice.Next(2) == 0)
            Player.Grant(coins: 20_000, gems: 2_000);
        World.Server.PostGift(Player.Comm.userId, "A gift", coins: 50, gems: 5, lockers: 1);
        World.Server.BookWin(Player.Comm.userId, roomId: 1, xp: 30);
        Restart();

        for (var bout = 0; bout < Bouts; bout++)
        {
            SetOut();
            for (var end = Elapsed.TotalSeconds + BoutSeconds; Elapsed.TotalSeconds < end;)
            {
                Fidget();
                if (Player.Context.QuitRequested)
                    Restart();
            }

            // The tutorial does not hear the back key.
            Player.Run(TutorialStartSeconds);
            if (Player.Get<TutorialManager>().IsRunning())
                Restart();
            ExpectBalancesAgree(Player);
        }
    }

    // Left to chance, nearly all the time would be spent in the store.
    void SetOut()
    {
        var way = Dice.Next(4);
        if (way == 0)
        {
            Player.Click("PLAY");
        }
        else if (way == 1 && Player.Data.softCurrency >= FirstRoom(Player).entryFee)
        {
            EnterRoom(Player);
            Player.Run(Between(5, 20));
        }
    }

    void Restart()
    {
        Note("restart");
        Players[0] = World.Restart(Player);
    }
}
