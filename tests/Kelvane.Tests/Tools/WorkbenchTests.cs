/*
 * Runs the workbench scenes for chapter 0 and checks the spawner's dry run and the keyboard
 * controls. The constructor advances 0.2 seconds before each test so that the scene's objects can
 * be found. Count reads the combat world's entities, and Press sends keys to the one hand
 * controller.
 */
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Tools.Workbench;
using Microsoft.Xna.Framework.Input;

namespace Marvek.Kelvane.Tests.Tools;

public sealed class WorkbenchTests : IDisposable
{
    private readonly GameDriver game = new(scenes: WorkbenchScenes.For(chapter: 0));

    public WorkbenchTests() => game.Advance(0.2f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheDryRunLogsTheOpeningWaveAndBringsNobody()
    {
        NewEnemySpawnerTest spawner = SceneManager.Current.FindAll<NewTimerTest>().Single().Spawner;
        IReadOnlyDictionary<EnemyType, int> opening = spawner.Chapter.OrderedEvents.First().DictMobSpawnData;
        // One enemy is counted as already present, so the wave should log one line fewer than its
        // total.
        spawner.IncreaseCurrentNumberOfEnemies(opening.Keys.First(), 1);
        game.Advance(60f);
        int lines = 0;
        // Attached after the 60 seconds, so only the lines of the single step below are counted.
        Log.Current.Written += _ => lines++;
        game.Step();

        Assert.Equal((opening.Values.Sum() - 1, 0), (lines, Count<EnemyTag>()));
    }

    [Fact]
    public void KeysAddAnEnemyLoadEntitiesOnceAndLeaveForTheNextScene()
    {
        // L is pressed twice, yet five collectibles are expected, as a second load must add
        // nothing.
        Press(Keys.T, Keys.L, Keys.L);
        Assert.Equal((1, 5), (Count<EnemyTag>(), Count<CollectibleTag>()));
        Press(Keys.U);
        Assert.Equal(0, Count<CollectibleTag>());
        Press(Keys.Space);
        Assert.Equal(WorkbenchScenes.Next, SceneManager.Current.Loaded.Single().BuildIndex);
    }

    private static int Count<T>() where T : unmanaged => CombatWorld.Instance.Entities.Query<T>().Count;

    private void Press(params Keys[] keys)
    {
        Array.ForEach(keys, SceneManager.Current.FindAll<SceneHandController>().Single().Press);
        game.Advance(0.5f);
    }
}
