namespace Marvek.Kelvane.Game.Framework.Startup;

/// <summary>The first scene: the loading screen, and the services that live as long as the application.</summary>
public static class StartupScene
{
    private const float LoadingSeconds = 2f;

    public static void Build(SceneObject root)
    {
        PlayerDataManager.Instance.DiscardImpossibleValues();
        ServiceObjects.Build(root);
        SceneObject startup = root.AddChild("Start-up");
        Canvas overlay = startup.AddChild(new Canvas("Loading screen", CanvasOrder.Startup));
        startup.Add(new LoadingStartManager
        {
            Group = overlay,
            ImgLoading = SplashLayout.Build(overlay),
            TimeLoading = LoadingSeconds,
            PopupGDPR = startup.Add(new ConsentFlowManager()),
        });
    }
}
