/*
 * Draws one half of the lobby and moves its parts, for the player on the left or, mirrored, for
 * the opponent on the right. The captain's view and the trophies start inactive and wait for a
 * caller to bring them in. Stage loads a figure and sets Avatar once it has arrived; Act goes
 * through Avatar, so it does nothing before then. The level badge and the trophies slide between a
 * shown and a hidden height.
 */
namespace Ravelund.Game.MatchScreens;

/// <summary>One player's half of the lobby: the profile, the coins, the captain in person, and the trophies at his feet.</summary>
public sealed class LobbySide : Canvas
{
    public const float PictureSize = 150;
    public const float NameY = -118;

    const float LevelY = 100;
    /// <summary>
    /// The frame reaches 86 above its centre (172 / 2). At 47 the badge, 50 high, ends at 72 and is
    /// covered; at 100 it ends at 125 and stands out.
    /// </summary>
    const float LevelHiddenY = 47;
    const float LevelSeconds = 0.3f;
    const float TrophiesY = 66;
    /// <summary>
    /// Measured from the bottom edge: 70 high and centred on -45, the trophies end at -10, just out
    /// of sight.
    /// </summary>
    const float TrophiesHiddenY = -45;
    const float OpponentHueShift = 0.3f;
    const float ShadowTilt = 60;

    static readonly Vector3 FigurePosition = new(0, -3.2f, 0);
    static readonly Vector3 FigureAngles = new(10, 180, 0);

    public readonly Widget profilePanel;
    public readonly Panel imageFrame;
    public readonly Picture image;
    public readonly Label nameText;
    public readonly Widget winningsPanel;
    public readonly Picture winningsCoinImage;
    public readonly Label winningsCoinsText;
    public readonly ModelView avatarPanel;
    public readonly Label trophiesText;

    readonly bool isOpponent;
    readonly Widget levelBackground;
    readonly Label levelText;
    readonly Widget trophiesImage;

    public LobbySide(bool onLeft)
    {
        // Must come before Inwards is read, which depends on it. On the left Inwards is 1, so
        // outwards is -1 and the profile stands at x = -190; on the right it stands at 190.
        isOpponent = !onLeft;
        var outwards = -Inwards;
        this.With(
            profilePanel = new Widget { Position = new(190 * outwards, 185) }.With(
                new Panel(Theme.Panel) { Y = -96, Size = new(272, 236) },
                levelBackground = new Panel(Theme.Blue with { Radius = 14 }) { Y = LevelY, Size = new(124, 50) }.With(
                    levelText = new Label(Theme.Caption with { Size = 24 }) { Y = 5, Width = 108 }),
                imageFrame = new Panel((onLeft ? Theme.Gold : Theme.Red) with { Radius = 24 }) { Size = new(PictureSize + 22) }.With(
                    new Panel(Theme.Navy with { Radius = 16 }) { Size = new(PictureSize + 6) },
                    image = new Picture("ui/avatar") { Size = new(PictureSize), Fit = Picture.FitMode.Cover, CornerRadius = 13 }),
                nameText = new Label(Theme.Heading) { Y = NameY, Width = 248, Literal = true },
                winningsPanel = new Panel(Theme.Pill) { Y = -176, Size = new(170, 48) }.With(
                    winningsCoinImage = new Picture("icons/coin") { Anchor = Anchor.Left, X = 22, Width = 52 },
                    winningsCoinsText = new Label(Theme.Price, "0") { X = 20, Width = 104, Colour = Theme.Yellow })),
            avatarPanel = new ModelView { Position = new(218 * outwards, -210), Size = new(340, 620), Zoom = 82, Active = false },
            trophiesImage = new Panel(Theme.Panel) { Anchor = Anchor.Bottom, X = 240 * outwards, Size = new(190, 70), Active = false }.With(
                trophiesText = new Label(Theme.Heading) { Width = 160, Sprites = HomeLook.CoinAndTrophy() }));
    }

    public PlayerAvatarUI? Avatar { get; private set; }

    /// <summary>1 or -1: the way along x to the middle of the screen.</summary>
    public int Inwards => isOpponent ? -1 : 1;

    /// <summary>
    /// A level below 1 shows as "LVL 1", and a null name as an empty one.
    /// </summary>
    public void ShowProfile(string? name, int level, int trophies) =>
        (nameText.Text, levelText.Text, trophiesText.Text) = (name ?? "", $"LVL {Math.Max(1, level)}", $"{trophies}<sprite=1>");

    public void ShowCoins(long coins) => winningsCoinsText.Text = Utils.ToSimpleK(coins);

    /// <summary>The opponent's badge waits behind his picture until he is revealed, empty until his level is shown.</summary>
    public void TuckLevel() => (levelText.Text, levelBackground.Y) = ("", LevelHiddenY);

    /// <summary>
    /// Moves the badge but leaves its text alone: after TuckLevel has emptied it, ShowProfile has
    /// to run again, or the badge comes up blank.
    /// </summary>
    public void PopUpLevel()
    {
        levelBackground.CancelTweens();
        levelBackground.Y = LevelHiddenY;
        levelBackground.MoveYTo(LevelY, LevelSeconds, Ease.OutCirc);
    }

    public void RaiseTrophies()
    {
        // A lowering still under way would end by switching the trophies off again.
        trophiesImage.CancelTweens();
        (trophiesImage.Active, trophiesImage.Y) = (true, TrophiesHiddenY);
        trophiesImage.MoveYTo(TrophiesY, LobbyMotions.Seconds, Ease.OutBack);
    }

    public void LowerTrophies() =>
        trophiesImage.MoveYTo(TrophiesHiddenY, LobbyMotions.Seconds, Ease.OutBack).Then(() => trophiesImage.Active = false);

    /// <summary>Stands a card's footballer on this side, in place of any who was there.</summary>
    public void Stage(int cardId) => AssetsManager.GetInstance().LoadCardAvatar(cardId, figure =>
    {
        // The old figure goes only when the new one has loaded, so the side isn't left empty
        // meanwhile.
        Avatar?.Node.Destroy();
        if (isOpponent)
            figure.Avatar.SetColorModifier(OpponentHueShift);
        foreach (var shadow in figure.Avatar.GetShadowBlobs())
        {
            shadow.SetXRotation(ShadowTilt);
            shadow.SetPosYOffset(shadow.GetBlobType() == PlayerAvatarBlob.BlobType.Leg ? -0.1f : -0.3f);
        }

        // The hue and the shadows are reached through the figure's Avatar, so they have to be set
        // before it is removed here.
        avatarPanel.Add(figure).Avatar.Remove();
        (figure.LocalPosition, figure.LocalEulerAngles) = (FigurePosition, FigureAngles);
        Avatar = figure.Add(new PlayerAvatarUI());
    });

    /// <summary>The opponent acts in mirror image, so that the two face each other.</summary>
    public void Act(PlayerAvatarUI.EmotionType emotion) => Avatar?.SetEmotion(emotion, mirror: isOpponent);

    /// <summary>
    /// Swells for 0.15 s, then shrinks for 0.35 s. The view ends active but at scale 0, so whoever
    /// shows it again must restore the scale, as GrowIn does.
    /// </summary>
    public void HideFigure()
    {
        avatarPanel.CancelTweens();
        avatarPanel.ScaleTo(1.1f, 0.15f).Then(avatarPanel.ScaleTo(0, 0.35f, Ease.InQuad));
    }
}
