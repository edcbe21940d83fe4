/*
 * Turns key presses during a playtest into cheats on the current hero. Update takes the newly
 * pressed keys and passes each to Press, as long as the run has a player.
 */
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Tools.Workbench;
using Microsoft.Xna.Framework.Input;

namespace Marvek.Kelvane.Tools.Playtesting;

/// <summary>The cheats of a playtest. The shipped game has none.</summary>
internal sealed class DeveloperKeys
{
    /// <summary>
    /// Must be kept in step with the cases in Press.
    /// </summary>
    public const string Help = "J invulnerability, K pulls the runes in, L locks experience, H heals, T adds an enemy.";

    private const float HealedShare = 0.25f;

    /// <summary>
    /// Kept between calls, since a new press can only be told by comparison with the state before.
    /// </summary>
    private readonly KeyPresses presses = new();

    /// <summary>Acts on the keys that have gone down since the last call.</summary>
    public void Update(KeyboardState keyboard)
    {
        foreach (Keys key in presses.Since(keyboard))
        {
            // Without a hero the press is used up, not saved for later.
            if (YennorGameplayManager.Instance.Player is { } player)
            {
                Press(key, player);
            }
        }
    }

    private static void Press(Keys key, PlayerController player)
    {
        switch (key)
        {
            case Keys.J:
                // J and L are switches: a second press undoes the first.
                player.SetIsInvulnerable(!player.IsInvulnerable);
                break;
            case Keys.K:
                CombatWorld.Instance.DetectEnemySystem.MagnetAllRunes(player.Position);
                break;
            case Keys.L:
                player.PlayerLevel.IsLock = !player.PlayerLevel.IsLock;
                break;
            case Keys.H:
                // Adds a quarter of the maximum, not of what is missing: 100 for a maximum of 400.
                player.PlayerStats.AddHeath(player.PlayerStats.MaxHealth * HealedShare);
                break;
            case Keys.T:
                NewEnemySpawnerTest.SpawnTestEnemy(YennorGameplayManager.Instance.GameplayTimer.Chapter, player.Position);
                break;
        }
    }
}
