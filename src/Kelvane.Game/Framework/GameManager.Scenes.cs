using Marvek.Kelvane.Game.Framework.States;

namespace Marvek.Kelvane.Game.Framework;

// The scenes that join the main one, and the deck from which the arena draws its maps.
public sealed partial class GameManager
{
    /// <summary>The numbers of the arena's maps; each is played once before the deck is shuffled again.</summary>
    public required int[] ArrArenaMapIndex { get; init; }

    /// <summary>The position in the deck.</summary>
    public int CurrentArenaMapIndex { get; private set; }

    /// <summary>Holds the state machine still from a load until a level manager registers.</summary>
    public bool IsLevelLoading { get; private set; }

    private static SceneManager Scenes => SceneManager.Current;

    public void LoadLevel()
    {
        if (!CanLoad(GameScenes.Gameplay))
        {
            GameStateController.ChangeState(GameState.LOBBY);
            return;
        }

        Unload(GameScenes.Gameplay);
        Load(GameScenes.Gameplay);
    }

    public void LoadArena()
    {
        if (!CanLoad(GameScenes.Arena))
        {
            return;
        }

        Load(GameScenes.Arena);
        UiController.UiNavigationBar.Show(false);
    }

    public void UnloadArena() => Unload(GameScenes.Arena);

    public void IncreaseArenaMapIndex()
    {
        if (++CurrentArenaMapIndex >= ArrArenaMapIndex.Length)
        {
            ShuffleArenaMaps();
        }
    }

    private static bool CanLoad(int buildIndex)
    {
        bool isValid = Scenes.Loaded[0].BuildIndex < buildIndex && buildIndex < Scenes.BuildCount;
        if (!isValid)
        {
            Log.Error($"No valid scene is found! \nFailed build index: {buildIndex}");
        }

        return isValid;
    }

    private static void Unload(int buildIndex)
    {
        if (Scenes.Loaded.FirstOrDefault(scene => scene.BuildIndex == buildIndex) is { } loaded)
        {
            Scenes.Unload(loaded);
        }
    }

    private void Load(int buildIndex)
    {
        IsLevelLoading = true;
        Scenes.Load(buildIndex, SceneMode.Additive);
    }

    private void ShuffleArenaMaps()
    {
        ArrArenaMapIndex.Shuffle();
        CurrentArenaMapIndex = 0;
    }
}
