using System.Text.Json.Serialization;
using Ravelund.Server.Content;
using Ravelund.Server.Economy;
using Ravelund.Server.Social;

namespace Ravelund.Server.Players;

/// <summary>All that a player owns and has done, as it is stored. Times are Unix seconds.</summary>
sealed class Account
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string? SocialId { get; set; }
    public string? PushTokenHash { get; set; }

    public int Coins { get; set; }
    public int Gems { get; set; }
    public int Level { get; set; } = 1;
    public int Xp { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int CoinsWon { get; set; }

    public LeagueDivision Division { get; set; } = LeagueDivision.ROOKIE_I;
    public int LeagueGroup { get; set; }
    public long CoinsWonThisWeek { get; set; }

    public int Pins { get; set; }
    public long FreeLockerSince { get; set; }

    /// <summary>The room of the last game that earned a locker, until that locker is asked for.</summary>
    public int? LockerDueFromRoom { get; set; }

    /// <summary>The last id given to a locker or an inbox entry.</summary>
    public long LastItemId { get; set; }

    public Dictionary<int, OwnedCard> Cards { get; set; } = [];
    public Dictionary<int, RoomStanding> Rooms { get; set; } = [];
    public Dictionary<int, AchievementProgress> Achievements { get; set; } = [];
    public Dictionary<int, Friendship> Friends { get; set; } = [];
    public List<HeldLocker> Lockers { get; set; } = [];
    public List<InboxEntry> Inbox { get; set; } = [];
    public DayOfDeals? Deals { get; set; }

    [JsonIgnore]
    public int Trophies => Rooms.Values.Sum(room => room.Trophies);

    /// <summary>The highest room that the player has opened; it sets what new lockers and the deals hold.</summary>
    [JsonIgnore]
    public int Stadium => Rooms.Keys.Append(GameContent.FirstRoomId).Max();

    /// <summary>The game turns this short form into the network's picture address, so no player can make others fetch a URL.</summary>
    [JsonIgnore]
    public string Picture => SocialId is null ? "" : $"fb{SocialId}";

    public void Credit(int coins = 0, int gems = 0, int xp = 0)
    {
        Coins = Sum(Coins, coins);
        Gems = Sum(Gems, gems);
        Xp = Sum(Xp, xp);
    }

    public void CountWin(int reward)
    {
        Wins++;
        CoinsWon = Sum(CoinsWon, reward);
    }

    public void AddCopies(GameCardInfo card, int copies)
    {
        Cards.TryAdd(card.id, new() { Level = card.baseLevel });
        Cards[card.id].Copies = Sum(Cards[card.id].Copies, copies);
    }

    public PlayerInfo ToPlayerInfo() =>
        new() { userId = Id, userName = Name, level = Level, trophies = Trophies, userImageUrl = Picture, division = Division };

    static int Sum(int balance, int change) => (int)Math.Clamp((long)balance + change, 0, int.MaxValue);

    public sealed class OwnedCard
    {
        public int Copies { get; set; }
        public int Level { get; set; }
        public int Damage { get; set; }
        public long? HealedAt { get; set; }
    }

    public sealed class RoomStanding
    {
        public int Trophies { get; set; }
        public int Wins { get; set; }
        public int Losses { get; set; }
    }

    public sealed record AchievementProgress(int Progress, bool Finished, bool Collected);

    public sealed record HeldLocker(long Id, LockerTypeEnum Type, int RoomId)
    {
        /// <summary>Null while it is locked.</summary>
        public long? ReadyAt { get; set; }
    }
}
