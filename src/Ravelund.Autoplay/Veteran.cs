namespace Ravelund.Autoplay;

/// <summary>A player who has registered and learnt the game.</summary>
public static class Veteran
{
    /// <summary>Stores what the current game would know of such a player. Call it before the game boots.</summary>
    public static void Store(string name)
    {
        Prefs.SetString(CommManager.USER_NAME_FIELD_NAME, name);
        Prefs.SetInt(TutorialManager.EndedKey, 1);
        foreach (var tutorial in new TutorialManager().AllActionTutorials)
            tutorial.OnEnded();
        for (var id = 1; id <= 5; id++)
            new ChallengesManager.ChallengeInfo(id, "").SetStars(1);
    }
}
