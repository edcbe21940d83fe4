/*
 * Shows three engine scenes after half a second each. Scenes replaces the game's own list, and
 * Open hands it to the driver before the staging action runs.
 */
using Marvek.Kelvane.Tools.Sandbox;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>The engine's own showpieces, which run without the game.</summary>
internal sealed class SandboxScreens : IScreenSet
{
    public IEnumerable<StagedScreen> Screens =>
    [
        new("sandbox-kit", game => game.Advance(0.5f)) { Scenes = [KitScene.Definition] },
        new("sandbox-hero", game => game.Advance(0.5f)) { Scenes = [SandboxScene.With(enemies: 24)] },
        new("sandbox-crowd", game => game.Advance(0.5f)) { Scenes = [SandboxScene.With(enemies: 500)] },
    ];
}
