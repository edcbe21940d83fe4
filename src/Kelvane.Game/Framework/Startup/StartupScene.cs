namespace Marvek.Kelvane.Game.Framework.Startup;

/// <summary>The first scene: the loading screen, and the services that live as long as the application.</summary>
public static class StartupScene
{
    public static void Build(SceneObject root)
    {
        root.AddChild("Start-up").Add(new LoadingStartManager());
    }
}
