namespace Ravelund.Game;

public sealed class InvitationToPlayPopupDialog : PopupDialog
{
    public static InvitationToPlayPopupDialog? GetInstance() => Instances.Find<InvitationToPlayPopupDialog>();
}
