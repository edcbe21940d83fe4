namespace Marvek.Kelvane.Game.Framework.Startup;

/// <summary>Loads the main scene.</summary>
public sealed class LoadingStartManager : Behaviour
{
    protected override void OnFirstFrame() => SceneManager.Current.Load(GameScenes.Main, SceneMode.Single);
}
