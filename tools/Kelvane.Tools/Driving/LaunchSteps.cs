using Marvek.Kelvane.Game.Framework.Startup;

namespace Marvek.Kelvane.Tools.Driving;

/// <summary>The ways through start-up, for a game that has not run a frame yet.</summary>
public static class LaunchSteps
{
    private const int TutorialSteps = 9;

    /// <summary>Waits until the loading screen has gone.</summary>
    public static void PassSplash(this GameDriver game) =>
        game.AdvanceUntil(() => App.Find<LoadingStartManager>() is { IsHandedOver: true });

    /// <summary>Starts as a returning player, who has played a run and is through the lobby's tutorial.</summary>
    public static void OpenLobby(this GameDriver game)
    {
        YennorDataManager.Instance.SetIsFirstTimeChapterPlayed(true);
        game.SkipLobbyTutorial();
        game.PassSplash();
    }

    /// <summary>Marks the lobby's tutorial as done, and unless asked otherwise the hand that points at the first run.</summary>
    public static void SkipLobbyTutorial(this GameDriver game, bool isPlayHandSeen = true)
    {
        if (isPlayHandSeen)
        {
            PlayerDataManager.Instance.SetFirstTimeLobby();
        }

        var tutorial = new TutorialManager();
        tutorial.SetIsTutorialDone();
        for (int step = 0; step < TutorialSteps; step++)
        {
            tutorial.SetIsStepTutorialDone(step);
        }
    }

    /// <summary>Starts as a new player, and returns in the frame in which the first run begins behind the curtain.</summary>
    public static void StartFirstRun(this GameDriver game) =>
        game.AdvanceUntil(() => YennorDataManager.Instance.GetIsFirstTimeChapterPlayed());
}
