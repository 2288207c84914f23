namespace Ravelund.Autoplay;

/// <summary>Seats a computer opponent with everybody who finds nobody else to play. Each opponent is a whole game of its own.</summary>
/// <param name="launch">Starts a game for a seat, as <see cref="HousePlayer.ShownName"/>. The same number is the same account.</param>
public sealed class House(Func<int, WindowlessGame> launch) : IDisposable
{
    public static readonly TimeSpan SeatAfter = TimeSpan.FromSeconds(8);

    // A game takes some seconds to start, so it is started while the guest may yet find somebody.
    static readonly TimeSpan LaunchAfter = TimeSpan.FromSeconds(1);

    readonly List<Seat> seats = [];

    /// <summary>The games that want stepping.</summary>
    public IEnumerable<WindowlessGame> Games => seats.Select(seat => seat.Game);

    /// <summary>Opens, fills and clears seats to suit the queues. Call it a few times a second.</summary>
    public void Attend(IReadOnlyList<Guest> waiting)
    {
        foreach (var seat in seats.FindAll(seat => IsSpare(seat, waiting)))
            Clear(seat.Game);

        foreach (var guest in waiting.Where(guest =>
            guest.Waited >= LaunchAfter && !seats.Exists(seat => seat.Player.UserId == guest.UserId)))
        {
            var seat = seats.Find(seat => seat.RoomId == guest.RoomId && !seat.Player.HasPlayed) ?? Open(guest.RoomId);
            if (guest.Waited >= SeatAfter)
                seat.Player.IsCalled = true;
        }
    }

    /// <summary>Quits one of the <see cref="Games"/>.</summary>
    public void Clear(WindowlessGame game)
    {
        seats.RemoveAll(seat => seat.Game == game);
        game.Dispose();
    }

    public void Dispose() => Games.ToList().ForEach(Clear);

    // Once it has been called, the only sure sign that the guest has gone is that it is left waiting itself.
    static bool IsSpare(Seat seat, IReadOnlyList<Guest> waiting) => seat.Player.HasLeft || (seat.Player.IsCalled
        ? waiting.Any(guest => guest.UserId == seat.Player.UserId)
        : !waiting.Any(guest => guest.RoomId == seat.RoomId));

    Seat Open(int roomId)
    {
        var number = Enumerable.Range(1, seats.Count + 1).First(free => !seats.Exists(seat => seat.Number == free));
        var game = launch(number);
        seats.Add(new(number, roomId, game, game.Add(new HousePlayer(roomId))));
        return seats[^1];
    }

    sealed record Seat(int Number, int RoomId, WindowlessGame Game, HousePlayer Player);
}
