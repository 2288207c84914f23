/*
 * Builds the catalogue responses from the checked content and keeps each as finished bytes with
 * its message id, version and MD5 digest. The constructor fills a record completely before
 * wrapping it in a Reply, because Reply serializes at once and does not keep the record.
 */
using System.Security.Cryptography;

namespace Ravelund.Server.Content;

/// <summary>The five catalogues as they travel, each encoded once: the game compares their digests with its cache.</summary>
sealed class CatalogueReplies
{
    public CatalogueReplies(
        GameContent content, int cardsVersion, int roomsVersion, int levelsVersion, int achievementsVersion, int packagesVersion)
    {
        var cards = new GetGameCardsResponse { version = cardsVersion };
        cards.cards.AddRange(content.Cards.Values);
        Cards = new(cards, cardsVersion);

        var rooms = new GetGameRoomsResponse { version = roomsVersion };
        rooms.rooms.AddRange(content.Rooms.Values);
        Rooms = new(rooms, roomsVersion);

        var levels = new GetGameLevelsResponse { version = levelsVersion };
        levels.levels.AddRange(content.Levels.Values);
        // XP events have no reply of their own: they travel with the levels, under one version.
        levels.xpEvents.AddRange(content.XpEvents.Values);
        Levels = new(levels, levelsVersion);

        var achievements = new GetGameAchievementsResponse { version = achievementsVersion };
        achievements.achievements.AddRange(content.Achievements.Values);
        Achievements = new(achievements, achievementsVersion);

        var packages = new GetGamePackagesResponse { version = packagesVersion };
        packages.packages.AddRange(content.Packages.Values);
        Packages = new(packages, packagesVersion);
    }

    public Reply Cards { get; }
    public Reply Rooms { get; }
    public Reply Levels { get; }
    public Reply Achievements { get; }
    public Reply Packages { get; }

    public IEnumerable<Reply> All => [Cards, Rooms, Levels, Achievements, Packages];

    public sealed class Reply
    {
        public Reply(ProtocolRecord record, int version)
        {
            // The record's type must have a frame id; without one this throws while the content is
            // being built.
            Id = record.FrameId!.Value;
            Version = version;
            Body = ProtocolLibrarySerializer.Shared.Serialize(record);
            // The digest is taken over the very bytes that are sent, as 32 lower-case hex digits.
            Md5 = Convert.ToHexStringLower(MD5.HashData(Body));
        }

        public ProtocolMessagesIdsEnum Id { get; }
        public int Version { get; }
        /// <summary>
        /// The array itself is handed out, so callers must not write to it, or Md5 would no longer
        /// match.
        /// </summary>
        public byte[] Body { get; }
        public string Md5 { get; }
    }
}
