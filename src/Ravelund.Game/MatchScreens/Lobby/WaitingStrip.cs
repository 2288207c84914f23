namespace Ravelund.Game.MatchScreens;

/// <summary>A reel of the players who wait for a game. It spins until an opponent is known, and comes to rest on his picture.</summary>
public sealed class WaitingStrip : Widget
{
    const int Faces = 7;
    const int Placeholders = 10;
    const float SpinDelay = 1;
    const float PicturesPerSecond = 4;
    const float SettleSeconds = 1;

    readonly Widget pendingPlayersImagesPanel;
    readonly List<Picture> pendingPlayersImages = [];
    readonly Picture questionMark;
    bool spinPendingPlayers;
    int currentPendingPlayerImageIndex;
    (PlayerInfo Opponent, Action OnSettling, Action OnEnded)? ending;

    public WaitingStrip(float side)
    {
        (Size, Clips) = (new(side), true);
        questionMark = Add(new Picture("icons/question") { Width = side * 0.6f });
        pendingPlayersImagesPanel = Add(new Widget());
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
        for (var place = 0; place <= Faces; place++)
        {
            var picture = new Picture { Y = -place * Height, Size = Size, Fit = Picture.FitMode.Cover, CornerRadius = 13 };
            pendingPlayersImages.Add(pendingPlayersImagesPanel.Add(picture));
            if (waiting.ElementAtOrDefault(place % Faces) is { } player)
                AssetsManager.GetInstance().LoadProfilePictureIntoImage(player.userImageUrl, picture);
            else
                picture.Sprite = Sprite.Named($"avatars/avatar{strangers[place % Faces]}");
        }

        Offset = -1;
        CancelTweens();
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.LobbyOpponentSearch);
        After(SpinDelay, () => spinPendingPlayers = true);
    }

    /// <summary>Comes to rest on the opponent, even if he was found before there was anybody to show.</summary>
    /// <param name="onSettling">When his picture is in the reel and it slows down onto it.</param>
    /// <param name="onEnded">When it is at rest.</param>
    public void StopOn(PlayerInfo opponent, Action onSettling, Action onEnded)
    {
        ending = (opponent, onSettling, onEnded);
        if (pendingPlayersImages.Count == 0)
            Show([]);
    }

    /// <summary>Halts, and never calls back. A reel that has found nobody is taken away.</summary>
    public void Stop()
    {
        CancelTweens();
        pendingPlayersImagesPanel.Active = ending != null;
        (spinPendingPlayers, questionMark.Active) = (false, ending == null);
    }

    protected override void Frame()
    {
        if (!spinPendingPlayers)
            return;
        Offset += Time.Delta * PicturesPerSecond;
        if (Offset >= Faces)
            Offset = 0;
        questionMark.Active = Offset < 0;
        var index = Maths.RoundToInt(Offset);
        if (index == currentPendingPlayerImageIndex)
            return;
        currentPendingPlayerImageIndex = index;
        SoundsManager.GetInstance().PlaySound(Sounds.SpinTick);
        if (ending is var (opponent, onSettling, onEnded) && index is >= 0 and < Faces)
        {
            Settle(index + 1, opponent, onEnded);
            onSettling();
        }
    }

    void Settle(int target, PlayerInfo opponent, Action onEnded)
    {
        (spinPendingPlayers, questionMark.Active) = (false, false);
        CancelTweens();
        AssetsManager.GetInstance().LoadProfilePictureIntoImage(opponent.userImageUrl, pendingPlayersImages[target]);
        TweenValue(Offset, target, SettleSeconds, offset => Offset = offset, Ease.OutCubic).Then(onEnded);
    }
}
