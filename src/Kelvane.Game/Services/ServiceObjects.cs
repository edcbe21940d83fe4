namespace Marvek.Kelvane.Game.Services;

/// <summary>The objects of the services, which the start-up scene makes and which live as long as the application.</summary>
public static class ServiceObjects
{
    public static void Build(SceneObject scene)
    {
        // The ads manager keeps its object across scene loads, and with it all that hangs there.
        var root = scene.AddChild("Services");
        root.Add(new AdManager(root.AddChild("Mediation").Add(new MediationAdsController())));
        root.AddChild("Collapsible banner").Add(new CollapsibleBannerController());
        root.AddChild("Save notices").Add(new SaveNotices());
        BlackBorderBanner.Build(root);
        scene.AddChild(GameService.Template.Build().Owner);
    }
}
