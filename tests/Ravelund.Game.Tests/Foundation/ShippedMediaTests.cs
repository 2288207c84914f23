/*
 * Checks the shipped data folder itself: pictures named in the catalogues must be found, and
 * sounds must load, differ from one another, have a sensible level and join end to start smoothly.
 */
using System.Text.RegularExpressions;

namespace Ravelund.Game.Tests.Foundation;

public sealed class ShippedMediaTests
{
    readonly ContentLibrary content = new(Path.Combine(AppContext.BaseDirectory, "data"));

    [Theory]
    [InlineData("Cards", "cards")]
    [InlineData("Rooms", "rooms")]
    [InlineData("Achievements", "achievements")]
    [InlineData("Packages", "packages")]
    public void Every_picture_that_a_catalogue_names_can_be_read(string catalogue, string folder)
    {
        var names = Regex.Matches(content.ReadText($"catalogues/{catalogue}.xml")!, "[Aa]sset(?:Name|Id)=\"(.+?)\"");

        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.NotNull(content.FindPicture($"{folder}/{name.Groups[1]}")));
    }

    [Fact]
    public async Task Every_sound_is_audible_and_its_own_and_ends_or_loops_without_a_click()
    {
        using var game = new WindowlessGame();
        // A clip gathered twice would fail the distinct check below, just as two clips with equal
        // samples would.
        AudioClip[] clips =
        [
            .. SoundsManager.GetInstance().sounds.Select(sound => sound.audioClip), .. Enumerable.Range(1, 10).Select(Sounds.ArenaMusic),
            .. typeof(Sounds).GetFields().Select(field => (AudioClip)field.GetValue(null)!),
        ];
        var bank = new SoundBank(content, game.Log);

        var sounds = await Task.WhenAll(clips.Select(bank.SamplesOf));

        Assert.Empty(game.Log.Lines);
        Assert.Distinct(sounds.Select(samples => samples.Aggregate(0, HashCode.Combine)));
        Assert.All(sounds, samples =>
        {
            // The peak must lie between about 3277 and 29490, which rules out both near silence
            // and clipping.
            Assert.InRange(samples.Max(Math.Abs), short.MaxValue * 0.1, short.MaxValue * 0.9);
            // The jump from end to start is judged against the clip's own last 200 steps: a
            // steepest step of 30 allows a jump of 100.
            var steepestNearEnd = Enumerable.Range(samples.Length - 200, 200).Max(i => Math.Abs(samples[i] - samples[i - 2]));
            Assert.InRange(Math.Abs(samples[0] - samples[^2]), 0, 2 * steepestNearEnd + 40);
        });
    }
}
