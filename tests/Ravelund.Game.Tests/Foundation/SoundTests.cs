/*
 * Drives the sound managers in a windowless game and reads the result from its audio record:
 * voices played, and loops still running. The managers are reached through shared instances, while
 * each test makes its own game. Requests are spaced by advancing game time, since rate limits,
 * fades and volumes depend on when a request comes.
 */
using static Ravelund.Game.Foundation.SoundsManager;

namespace Ravelund.Game.Tests.Foundation;

public sealed class SoundTests : IDisposable
{
    readonly WindowlessGame game = new();

    static SoundsManager Manager => GetInstance();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_kind_sounds_at_most_every_tenth_of_a_second_and_uses_all_its_takes()
    {
        // One request per frame for 180 frames may give only 30 sounds, one in six frames, which
        // is a tenth of a second at 60 frames per second.
        for (var frame = 0; frame < 180; frame++, game.RunFrames())
            Manager.PlaySound(SoundType.LobbyCoinFly);

        Assert.Equal(30, game.Audio.Played.Count);
        Assert.Equal(3, game.Audio.Played.DistinctBy(voice => voice.Clip).Count());
    }

    [Fact]
    public void A_kind_played_again_sounds_once_its_interval_allows_whatever_the_music_does_meanwhile()
    {
        // Counts by clip name, so the home music started below does not disturb the result.
        int Clicks() => game.Audio.Played.Count(voice => voice.Clip.Name == $"{SoundType.RoomClicked}");
        Manager.PlaySound(SoundType.RoomClicked);
        // Comes too early to sound, but is kept and not dropped: one click is counted after 0.05
        // seconds and two after 0.15.
        Manager.PlaySoundAgain(SoundType.RoomClicked);
        Manager.OnDialogOpened(Dialog.HomeDialog);

        game.Run(0.05f);
        Assert.Equal(1, Clicks());
        game.Run(0.1f);
        Assert.Equal(2, Clicks());
    }

    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0.2f, 3)]
    [InlineData(0.7f, 1)]
    [InlineData(0.7f, 2)]
    public void Quick_music_requests_end_on_the_last_one(float secondsApart, int lastRoom)
    {
        // The last request may name a new room, the room just left (1) or the one already
        // requested (2), early or late in the change between tracks.
        Enter(1, seconds: 1.2f);
        Enter(2, secondsApart);
        Enter(lastRoom, seconds: 1.2f);

        AssertPlaying(Sounds.ArenaMusic(lastRoom));
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.7f)]
    public void Muting_during_a_fade_holds_and_unmuting_plays_the_requested_track(float secondsIntoFade)
    {
        Enter(1, seconds: 1.2f);
        Manager.OnDialogOpened(Dialog.HomeDialog);
        game.Run(secondsIntoFade);
        Manager.OnMuteMusicButtonClicked();
        game.Run(2);
        Assert.Empty(game.Audio.RunningLoops);

        // The home track was requested before muting, and must run at full volume straight away,
        // with no frame in between.
        Manager.OnMuteMusicButtonClicked();
        AssertPlaying(Sounds.HomeMusic);

        Manager.OnDialogOpened(Dialog.GameDialog);
        Assert.Empty(game.Audio.RunningLoops);
    }

    [Fact]
    public void Both_mute_switches_survive_a_restart()
    {
        Manager.OnMuteSoundButtonClicked();
        Manager.OnMuteMusicButtonClicked();
        game.RunFrames();

        // Opens on the first game's files, so the mute settings saved there apply. Effects, music
        // and table sounds must then all stay silent.
        using var restarted = new WindowlessGame(game.Context.Files.Root);
        Manager.PlaySound(SoundType.ButtonClick);
        Manager.OnDialogOpened(Dialog.HomeDialog);
        TableSoundsManager.GetInstance().OnBallPocketed();
        restarted.Run(2);
        Assert.Empty(restarted.Audio.Played);
    }

    [Theory]
    [InlineData(100, 1)]
    [InlineData(25, 0.5f)]
    [InlineData(2, 0.1f)]
    public void A_knock_follows_its_force_and_drowns_the_next_of_its_kind(float force, float volume)
    {
        var table = TableSoundsManager.GetInstance();
        game.Run(1);
        table.OnBallHitBall(force);
        game.Run(0.05f);
        // Comes 0.05 seconds after an equal knock and must be dropped, while the cushion is
        // another kind and still sounds. Volume is not proportional to force: 25 gives half the
        // volume of 100.
        table.OnBallHitBall(force);
        table.OnBallHitCushion(force);

        Assert.Equal([(Sounds.BallHitBall, volume), (Sounds.BallHitCushion, volume)], game.Audio.Played.Select(v => (v.Clip, v.Volume)));
    }

    [Fact]
    public void A_slow_drag_of_the_power_slider_ticks_by_distance()
    {
        // Eleven calls move the slider from 0 to 0.1 with a tenth of a second between them. Three
        // ticks, not eleven, show that distance decides and not the number of calls.
        for (var hundredths = 0; hundredths <= 10; hundredths++, game.Run(0.1f))
            TableSoundsManager.GetInstance().OnPowerSliderValueChanged(hundredths / 100f);

        Assert.Equal(3, game.Audio.Played.Count);
    }

    void Enter(int room, float seconds)
    {
        Manager.OnRoomEntered(Sounds.ArenaMusic(room));
        game.Run(seconds);
    }

    /// <summary>
    /// Also fails while an outgoing track is still running or the wanted one is below full volume.
    /// </summary>
    void AssertPlaying(AudioClip track)
    {
        var voice = Assert.Single(game.Audio.RunningLoops);
        Assert.Equal((track, 1f), (voice.Clip, voice.Volume));
    }
}
