namespace Ravelund.Game.App;

/// <summary>A spinner that turns for as long as it is shown.</summary>
public sealed class LoadingPopupDialog : Picture
{
    const float SecondsPerTurn = 2;

    public LoadingPopupDialog() : base("icons/spinner") => Size = new(96);

    protected override void OnEnabled() => this.RotateTo(Rotation - 360, SecondsPerTurn).Loop();

    protected override void OnDisabled() => CancelTweens();
}
