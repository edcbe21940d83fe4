using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Hero;
using Microsoft.Xna.Framework.Input;

namespace Marvek.Kelvane.Tools.Playtesting;

/// <summary>The cheats of a playtest. The shipped game has none.</summary>
internal sealed class DeveloperKeys
{
    public const string Help = "J invulnerability, K pulls the runes in, L locks experience, H heals, T adds an enemy.";

    private const float HealedShare = 0.25f;

    private KeyboardState before;

    /// <summary>Acts on the keys that have gone down since the last call.</summary>
    public void Update(KeyboardState keyboard)
    {
        if (YennorGameplayManager.Instance.Player is { } player)
        {
            foreach (Keys key in keyboard.GetPressedKeys().Where(before.IsKeyUp))
            {
                Press(key, player);
            }
        }

        before = keyboard;
    }

    private static void Press(Keys key, PlayerController player)
    {
        switch (key)
        {
            case Keys.J:
                player.SetIsInvulnerable(!player.IsInvulnerable);
                break;
            case Keys.K:
                CombatWorld.Instance.DetectEnemySystem.MagnetAllRunes(player.Position);
                break;
            case Keys.L:
                player.PlayerLevel.IsLock = !player.PlayerLevel.IsLock;
                break;
            case Keys.H:
                player.PlayerStats.AddHeath(player.PlayerStats.MaxHealth * HealedShare);
                break;
            case Keys.T:
                SpawnTestEnemy(player.Position);
                break;
        }
    }

    private static void SpawnTestEnemy(Vector3 center)
    {
        (EnemyType kind, MobData mob) = YennorGameplayManager.Instance.GameplayTimer.Chapter.DictPrefabs.First();
        Vector3 point = MarvekExtensions.CalculateCircleSpawnPoint(center, Rng.Range(5, 10), Rng.Value);
        CombatWorld.Instance.SpawnEnemy(mob, Assets.Data<D_General>().ConvertEnemyType(kind), point);
    }
}
