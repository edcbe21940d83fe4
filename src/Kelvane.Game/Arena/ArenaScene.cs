namespace Marvek.Kelvane.Game.Arena;

/// <summary>The scene of one arena match. It joins the main scene for the match and is unloaded after it.</summary>
public static class ArenaScene
{
    public static void Build(SceneObject root)
    {
    }
}
