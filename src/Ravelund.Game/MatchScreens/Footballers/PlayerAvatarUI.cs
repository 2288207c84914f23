/*
 * Poses a footballer by emotion and passes taps on to a callback. Wake adds the tap area and plays
 * the stored emotion, while Act is shared with PlayerAvatar.
 */
namespace Ravelund.Game.MatchScreens;

/// <summary>A footballer on the lobby and game-end screens, who shows how he feels and can be tapped.</summary>
public sealed class PlayerAvatarUI : Component<Footballer>
{
    static readonly Vector3 TapArea = new Vector3(0.4f, 1, 0.4f) * Footballer.Height;

    EmotionType emotionType;
    bool mirror;
    Action? onClicked;

    public enum EmotionType { Idle, Victory, Defeat }

    public void Init(Action? onClicked) => this.onClicked = onClicked;

    public EmotionType GetEmotion() => emotionType;

    public void SetEmotion(EmotionType emotionType, bool mirror)
    {
        (this.emotionType, this.mirror) = (emotionType, mirror);
        Node.Animator.SetBool(Animator.Mirror, mirror);
        Act(Node.Animator, emotionType, FootballerMoves.Win);
    }

    /// <summary>
    /// The caller names the celebration, as the match figure uses another one than this screen.
    /// Defeat ignores it, and Idle starts at once without a cross-fade.
    /// </summary>
    internal static void Act(Animator animator, EmotionType emotion, string celebration)
    {
        if (emotion == EmotionType.Idle)
            animator.Play(FootballerMoves.Idle);
        else if (emotion is EmotionType.Victory or EmotionType.Defeat)
            animator.CrossFade(emotion == EmotionType.Victory ? celebration : FootballerMoves.Lose, FootballerMoves.FadeSeconds);
    }

    protected override void Wake()
    {
        // Raised by half its height, so that the box stands on his origin.
        Node.Add(new BoxCollider(TapArea) { IsTrigger = true, Centre = new(0, TapArea.Y / 2, 0) });
        // Reads the field at each tap, so Init can change the callback after Wake.
        Node.Add(new Pressable()).Tapped += () => onClicked?.Invoke();
        SetEmotion(emotionType, mirror);
    }
}
