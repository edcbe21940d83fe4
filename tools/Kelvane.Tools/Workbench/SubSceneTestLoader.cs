/*
 * Keeps at most one additive scene, which a routine loads over several frames and stores in
 * SubScene for a later unload.
 */
namespace Marvek.Kelvane.Tools.Workbench;

/// <summary>Loads and unloads a scene of entities beside its own, and tries another texture on the ground.</summary>
internal sealed class SubSceneTestLoader(int subSceneIndex, TiledGround ground, Sprite texture) : Behaviour
{
    private Routine? loading;

    public Scene? SubScene { get; private set; }

    public void LoadSubScene()
    {
        // SubScene stays null until the routine ends, so the running check is what blocks a second
        // load meanwhile.
        if (SubScene is null && loading is not { IsRunning: true })
        {
            loading = Run(Load());
        }
    }

    public void UnloadSubScene()
    {
        if (SubScene is not null)
        {
            SceneManager.Current.Unload(SubScene);
            SubScene = null;
        }
    }

    public void ChangeTexture() => ground.Tile = texture;

    private IEnumerator<Wait> Load()
    {
        SceneOperation operation = SceneManager.Current.Load(subSceneIndex, SceneMode.Additive);
        while (!operation.IsDone)
        {
            yield return Wait.NextFrame;
        }

        // The operation is only polled for completion, so the scene is found by build index,
        // taking the last match.
        SubScene = SceneManager.Current.Loaded.Last(scene => scene.BuildIndex == subSceneIndex);
    }
}
