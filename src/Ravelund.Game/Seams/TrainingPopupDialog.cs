/*
 * Popup that adds nothing to PopupDialog but a type of its own.
 */
namespace Ravelund.Game;

public sealed class TrainingPopupDialog : PopupDialog
{
}
