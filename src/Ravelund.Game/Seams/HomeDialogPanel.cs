/*
 * Base for home panels, with two public bar flags that are true unless changed.
 */
namespace Ravelund.Game;

public class HomeDialogPanel : AnimatedCanvas
{
    public bool topBarVisible = true;
    public bool navBarVisible = true;
}
