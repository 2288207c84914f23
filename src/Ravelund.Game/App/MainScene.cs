namespace Ravelund.Game.App;

/// <summary>The long-lived managers, in the order in which they wake.</summary>
[Template("main")]
public sealed class MainScene : Node
{
    public MainScene()
    {
        Add(new CommManager());
        Add(new SystemManager());
        Add(new AttributionManager());
        Add(new SoundsManager());
        Add(new MainUI());
        Add(new UIManager());

        // Last, because it sets all the others going.
        Add(new GameManager());
    }
}
