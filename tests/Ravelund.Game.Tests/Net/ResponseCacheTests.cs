/*
 * Checks the cache that keeps server replies on disk with a save time in the preferences.
 * CommManager's static methods are called inside the player's Do, and the world's clock is moved
 * by hand to age an entry. The second test covers the catalogues that a first run puts there.
 */
using static ravelund.protocol.ProtocolMessagesIds.ProtocolMessagesIdsEnum;

namespace Ravelund.Game.Tests.Net;

public sealed class ResponseCacheTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_saved_reply_is_fresh_for_less_than_its_hours_and_once_removed_is_still_read_at_any_age()
    {
        var ann = world.AddPlayer("Anna");
        var key = CommManager.CACHED_RESPONSES + LOGOUT_RESPONSE;
        // With 0 hours the age is not looked at, which tells a reply that is too old from one that
        // is not there.
        string Read(int hours) => ann.Do(() => CommManager.ReadFromCache(hours, LOGOUT_RESPONSE) is { } body ? "read" : "none");

        Assert.True(ann.Do(() => CommManager.WriteToCache(LOGOUT_RESPONSE, "abc"u8.ToArray())));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", ann.Do(() => CommManager.GetCacheFileMd5(LOGOUT_RESPONSE)));
        // At 23.9 hours the reply is fresh for a limit of 24; at 24 hours it no longer is, so the
        // limit itself is already too old.
        world.Clock.Advance(TimeSpan.FromHours(23.9));
        Assert.Equal("read", Read(24));
        world.Clock.Advance(TimeSpan.FromHours(0.1));
        Assert.Equal(("none", "read"), (Read(24), Read(0)));

        // A clock set back leaves the save time in the future, which still counts as fresh.
        ann.Do(() => UtilsEngine.SetDateTimeToPrefs(key, Time.LocalNow.AddHours(5)));
        Assert.Equal("read", Read(24));

        // The second removal finds nothing left to remove and returns false. HasCache then denies
        // the entry, yet a read without an age limit still gets the body.
        Assert.Equal((true, false), ann.Do(() => (CommManager.RemoveFromCache(LOGOUT_RESPONSE), CommManager.RemoveFromCache(LOGOUT_RESPONSE))));
        Assert.Equal((false, ""), ann.Do(() => (CommManager.HasCache(LOGOUT_RESPONSE), CommManager.GetCacheFileMd5(LOGOUT_RESPONSE))));
        Assert.Equal(("none", "read"), (Read(24), Read(0)));
    }

    [Fact]
    public void The_first_run_seeds_five_catalogues_once_and_a_lost_file_is_not_seeded_again()
    {
        var ann = world.AddPlayer("Anna");
        ProtocolMessagesIdsEnum[] seeded =
            [GET_GAME_ACHIEVEMENTS_RESPONSE, GET_GAME_CARDS_RESPONSE, GET_GAME_LEVELS_RESPONSE, GET_GAME_PACKAGES_RESPONSE, GET_GAME_ROOMS_RESPONSE];
        Assert.All(seeded, id => Assert.True(ann.Do(() => CommManager.HasCache(id)), $"{id}"));

        File.Delete(DataFolder.Current.PathOf($"/Cache/{GET_GAME_CARDS_RESPONSE}.bin"));
        // Runs the seeding step again on a folder that lacks one file. The file stays missing, so
        // it is the earlier run that counts and not the file's absence.
        ann.Do(CommManager.InitDirectories);
        Assert.False(ann.Do(() => CommManager.HasCache(GET_GAME_CARDS_RESPONSE)));
    }
}
