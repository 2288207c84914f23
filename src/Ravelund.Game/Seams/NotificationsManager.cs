/*
 * Shared notifications entry point; Init returns without invoking its callback.
 */
namespace Ravelund.Game;

public sealed class NotificationsManager
{
    public static NotificationsManager GetInstance() => Instances.GetOrCreate<NotificationsManager>();
    public void Init(Action? callback) { }
}
