using Microsoft.Xna.Framework.Input;

namespace Marvek.Kelvane.Tools.Workbench;

/// <summary>Works the bench by hand: keys for its tools, and the space key to leave for the next scene.</summary>
internal sealed class SceneHandController(NewTimerTest timer, SubSceneTestLoader loader) : Behaviour
{
    public const string Help = "T adds an enemy, L loads and U unloads entities, C changes the ground, Space leaves.";

    public void Press(Keys key)
    {
        switch (key)
        {
            case Keys.T:
                NewEnemySpawnerTest.SpawnTestEnemy(timer.Spawner.Chapter, Vector3.Zero);
                break;
            case Keys.L:
                loader.LoadSubScene();
                break;
            case Keys.U:
                loader.UnloadSubScene();
                break;
            case Keys.C:
                loader.ChangeTexture();
                break;
            case Keys.Space:
                SceneManager.Current.Load(WorkbenchScenes.Next, SceneMode.Single);
                break;
        }
    }
}
