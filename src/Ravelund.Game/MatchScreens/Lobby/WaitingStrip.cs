namespace Ravelund.Game.MatchScreens;

/// <summary>A reel of the players who wait for a game. It spins until an opponent is known, and comes to rest on his picture.</summary>
public sealed class WaitingStrip : Widget
{
    const int Placeholders = 10;

    readonly Reel reel;
    readonly Widget pendingPlayersImagesPanel;
    readonly List<Picture> pendingPlayersImages = [];
    bool spinPendingPlayers;
    int currentPendingPlayerImageIndex;
    (PlayerInfo Opponent, Action OnEnded)? ending;
    Tween? settling;

    public WaitingStrip(float side, Reel reel)
    {
        (Size, Clips, this.reel) = (new(side), true, reel);
        pendingPlayersImagesPanel = Add(new Widget());
    }

    /// <summary>
    /// How a reel turns: the lobby's spins fast, ticks and shows who waits; the plain room entry's turns slowly and silently through
    /// tinted faces, magenta first and last.
    /// </summary>
    /// <param name="Faces">The pictures before the first comes round again.</param>
    public sealed record Reel(int Faces, float PicturesPerSecond, float SpinDelay, float SettleSeconds, bool Sounds, bool ShowsWaiting)
    {
        public static readonly Reel Lobby =
            new(Faces: 7, PicturesPerSecond: 4, SpinDelay: 1, SettleSeconds: 1, Sounds: true, ShowsWaiting: true);

        public static readonly Reel Plain =
            new(Faces: 5, PicturesPerSecond: 2, SpinDelay: 0, SettleSeconds: 2, Sounds: false, ShowsWaiting: false);

        public Colour TintOf(int place) =>
            ShowsWaiting ? Colour.White : place % Faces == 0 ? new(1, 0, 1) : new(place / (Faces + 1f), 1 - place / (Faces + 1f), 1);
    }

    /// <summary>In pictures: 0 shows the first.</summary>
    float Offset
    {
        get => pendingPlayersImagesPanel.Y / Height;
        set => pendingPlayersImagesPanel.Y = value * Height;
    }

    /// <summary>Loads the reel with these players, and strangers where they are too few. It sets off a moment later.</summary>
    public void Show(IReadOnlyList<PlayerInfo> waiting)
    {
        List<int> strangers = [.. Enumerable.Range(1, Placeholders)];
        Utils.Shuffle(strangers);
        pendingPlayersImagesPanel.DestroyChildren();
        pendingPlayersImages.Clear();

        // The last repeats the first, so that the reel can start over unseen.
        for (var place = 0; place <= reel.Faces; place++)
        {
            var picture = new Picture { Y = -place * Height, Size = Size, Fit = Picture.FitMode.Cover, CornerRadius = 13 };
            (picture.Tint, picture.Sprite) = (reel.TintOf(place), Sprite.Named("ui/avatar"));
            pendingPlayersImages.Add(pendingPlayersImagesPanel.Add(picture));
            if (!reel.ShowsWaiting)
                continue;
            if (waiting.ElementAtOrDefault(place % reel.Faces) is { } player)
                AssetsManager.GetInstance().LoadProfilePictureIntoImage(player.userImageUrl, picture);
            else
                picture.Sprite = Sprite.Named($"avatars/avatar{strangers[place % reel.Faces]}");
        }

        Offset = -1;
        CancelTweens();
        if (reel.Sounds)
            SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.LobbyOpponentSearch);
        AfterOrNow(reel.SpinDelay, () => spinPendingPlayers = true);
    }

    /// <summary>Comes to rest on the opponent, even if he was found before there was anybody to show.</summary>
    /// <param name="onEnded">When it is at rest.</param>
    public void StopOn(PlayerInfo opponent, Action onEnded)
    {
        ending = (opponent, onEnded);
        if (pendingPlayersImages.Count == 0)
            Show([]);
    }

    /// <summary>Halts, and never calls back. A reel that has found nobody is taken away.</summary>
    public void Stop()
    {
        CancelTweens();
        (spinPendingPlayers, pendingPlayersImagesPanel.Active) = (false, ending != null);
    }

    /// <summary>Forgets the ending without calling it back; a strip that was turning goes on turning while its screen is there.</summary>
    public void Abandon()
    {
        ending = null;
        settling?.Cancel();
    }

    protected override void Frame()
    {
        if (!spinPendingPlayers)
            return;
        Offset += Time.Delta * reel.PicturesPerSecond;
        if (Offset >= reel.Faces)
            Offset = 0;
        var index = Maths.RoundToInt(Offset);
        if (index == currentPendingPlayerImageIndex)
            return;
        currentPendingPlayerImageIndex = index;
        if (reel.Sounds)
            SoundsManager.GetInstance().PlaySound(Sounds.SpinTick);
        if (ending is var (opponent, onEnded) && index >= 0 && index < reel.Faces)
            Settle(index + 1, opponent, onEnded);
    }

    void Settle(int target, PlayerInfo opponent, Action onEnded)
    {
        spinPendingPlayers = false;
        CancelTweens();
        AssetsManager.GetInstance().LoadProfilePictureIntoImage(opponent.userImageUrl, pendingPlayersImages[target]);
        settling = TweenValue(Offset, target, reel.SettleSeconds, offset => Offset = offset, Ease.OutCubic).Then(onEnded);
    }
}
