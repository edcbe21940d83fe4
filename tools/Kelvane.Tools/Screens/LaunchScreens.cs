namespace Marvek.Kelvane.Tools.Screens;

/// <summary>What a fresh install shows when it is left alone.</summary>
internal sealed class LaunchScreens : IScreenSet
{
    public IEnumerable<StagedScreen> Screens => [new("launch", game => game.Advance(0.5f))];
}
