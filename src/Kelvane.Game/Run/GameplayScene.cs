using Marvek.Kelvane.Game.Framework.Levels;
using Marvek.Kelvane.Game.Run.Floor;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Waves;

namespace Marvek.Kelvane.Game.Run;

/// <summary>The scene in which runs are played. It joins the main scene at start and stays.</summary>
public static class GameplayScene
{
    public static void Build(SceneObject root)
    {
        SceneObject timeline = root.AddChild("Timeline");
        var spawner = new EnemySpawnerManager();
        root.Add(new YennorGameplayManager
        {
            ArrPlayerPrefabs = [PlayerTemplate.Hero],
            EnvironmentController = EnvironmentController.Build(root),
            DmgNumber = root.AddChild("Damage numbers").Add(
                new FloatingNumbers { Layer = SortLayer.Actor, Order = ActorOrder.DamageNumbers, MergesRepeats = true }),
            GameplayTimer = timeline.Add(new GameplayTimer(spawner, timeline.Add(new InterAdsController()))),
        });

        // After the timeline, so that a cap is filled in the frame that raises it.
        timeline.Add(spawner);
        root.Add(new CampaignLevel());
    }

    /// <summary>Tells the game manager that the scene is ready.</summary>
    private sealed class CampaignLevel : LevelManager
    {
        public override void StartLevel() => YennorGameplayManager.Instance.PlayChapter();
    }
}
