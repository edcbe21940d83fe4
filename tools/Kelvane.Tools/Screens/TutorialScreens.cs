using Marvek.Kelvane.Game.Meta.Tutorial;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>Each mask of the lobby tutorial, reached by following the ones before it.</summary>
internal sealed class TutorialScreens : IScreenSet
{
    public IEnumerable<StagedScreen> Screens =>
        LobbyTutorial.Lessons.Select(lesson => new StagedScreen($"tutorial-{lesson.Step}", game => Reach(game, lesson.Step)));

    private static void Reach(GameDriver game, int step)
    {
        game.OpenTutorial();
        while (game.TutorialMask() != step)
        {
            game.FollowTutorial();
        }
    }
}
