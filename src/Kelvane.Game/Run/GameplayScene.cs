namespace Marvek.Kelvane.Game.Run;

/// <summary>The scene in which runs are played. It joins the main scene at start and stays.</summary>
public static class GameplayScene
{
    public static void Build(SceneObject root)
    {
    }
}
