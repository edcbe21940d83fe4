/*
 * Assembles the objects and components of a match under the root that it is given. The arena's
 * data sets the spawn points and the number of indicators. Everything is handed to one
 * ArenaGameplayManager, through which other arena code reaches it.
 */
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Arena.Effects;
using Marvek.Kelvane.Game.Arena.Hud;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena;

/// <summary>The scene of one arena match. It joins the main scene for the match and is unloaded after it.</summary>
public static class ArenaScene
{
    public static void Build(SceneObject root)
    {
        D_ArenaGameplay data = Assets.Data<D_ArenaGameplay>();
        root.AddChild("Pooled objects").Add(new ArenaPrefabStorage());
        // Built ahead of the manager because the manager and the map must share this one instance.
        BushManager bushes = BushLayout.Build(root);
        SceneObject ground = root.AddChild("Ground");
        // The initializer runs before the outer Add, so the timer, map, indicators and damage
        // numbers are already attached when the manager joins the root. Indicators number one more
        // than MaxEnemies: 9 enemies would give 10.
        root.Add(new ArenaGameplayManager
        {
            DataGameplay = data,
            DataEvents = Assets.Data<D_GameplayEvents>(),
            ArenaTimer = root.Add(new ArenaTimer()),
            BushManager = bushes,
            ArenaMap = ground.Add(new ArenaMap
            {
                ArrSpawnPos = [.. data.SpawnPoints.Select(point => ground.AddPoint("Spawn point", point))],
                Ground = ground.Add(new TiledGround(Assets.Named<ArenaMapInfo>("0").Sprite)),
                BushManager = bushes,
            }),
            IndicatorController = root.Add(new IndicatorController
            {
                ArrIndicators = [.. Enumerable.Range(0, data.MaxEnemies + 1).Select(_ => Indicator.Build(root))],
            }),
            DamageNumber = root.Add(new FloatingNumbers { Order = 1 }),
        });
    }

    /// <summary>Adds a child at a place of the x-y plane.</summary>
    internal static SceneObject AddPoint(this SceneObject parent, string name, Vector2 place = default, float scale = 1f) =>
        parent.AddChild(new SceneObject(name) { LocalPosition = new Vector3(place, 0f), LocalScale = new Vector3(scale) });
}
