/*
 * Brings the home dialog up on the chosen panel before the first step runs, unless the flag is off
 * or there is no such dialog, when the steps simply start.
 */
namespace Ravelund.Game.Guided;

/// <summary>A stage on the home screen.</summary>
public sealed class TutorialStageDialog(string name) : TutorialStage(name)
{
    public HomeDialog.PanelsEnum panel = HomeDialog.PanelsEnum.Home;
    public bool showHomeDialogOnStartFlag = true;

    public override void Run()
    {
        if (showHomeDialogOnStartFlag && HomeDialog.GetInstance() is { } home)
        {
            home.Show(true, false);
            home.SetCurrentPanel(panel);
        }

        base.Run();
    }
}
