/*
 * Passes everything on to the inherited Init with noTitle set, so no greeting is made and the
 * message gets the title's room.
 */
namespace Ravelund.Game.Foundation;

/// <summary>The message popup's untitled twin.</summary>
[Template("Prefabs/UI/Popups/MessagePopupDialog2")]
public sealed class MessagePopupDialog2 : MessagePopupDialog
{
    public void Init(
        string message, string? yesButtonStr, string? noButtonStr, Action<bool>? onCloseCallback, bool ignoreLocalization = false) =>
        Init(title: null, message, yesButtonStr, noButtonStr, onCloseCallback, noTitle: true, ignoreLocalization);
}
