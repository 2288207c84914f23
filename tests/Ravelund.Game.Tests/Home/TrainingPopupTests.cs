/*
 * Opens the training popup over one test player's home, clicks its Online choice and runs until
 * the home dialog has its Rooms panel up.
 */
namespace Ravelund.Game.Tests.Home;

public sealed class TrainingPopupTests
{
    [Fact]
    public void The_choice_behind_the_play_button_leads_online_to_the_rooms()
    {
        using var world = new TestWorld();
        var ann = world.AddPlayer("Anna");
        UIManager.CreateDialog<TrainingPopupDialog>().Init();
        ann.Run(1);
        ann.Screenshot("home-training-popup");
        ann.Click("Online");
        ann.RunUntil(() => ann.Home.GetCurrentPanel() == HomeDialog.PanelsEnum.Rooms);
    }
}
