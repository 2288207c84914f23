namespace Ravelund.Game.App;

/// <summary>The long-lived managers, in the order in which they wake.</summary>
public sealed class MainScene : Node
{
    public MainScene()
    {
        Add(new SoundsManager());
        Add(new MainUI());
        Add(new UIManager());
    }
}
