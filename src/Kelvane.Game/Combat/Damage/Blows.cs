using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Damage;

/// <summary>Lands blows on hit points, which stop at 0; the blow that takes the player there fells the player at once.</summary>
/// <remarks>
/// The fall is told to the run where it happens, not when the player next reads its health, so that a heal later in the
/// same frame cannot undo it and every reader agrees on whether the player is down.
/// A blow that leaves no number (a NaN, or an endless blow on endless health) does nothing: NaN would pass the floor at 0
/// and every later comparison, and leave its target standing with no health.
/// </remarks>
public static class Blows
{
    public static void Land(EntityStore entities, Entity target, float damage)
    {
        ref HealthPoints health = ref entities.Get<HealthPoints>(target);
        float left = health.Value - damage;
        if (float.IsNaN(left))
        {
            return;
        }

        bool wasStanding = health.Value > 0f;
        health.Value = Math.Max(left, 0f);
        if (wasStanding && health.Value <= 0f && entities.Has<PlayerTag>(target))
        {
            App.Find<ICombatRun>()?.OnPlayerFell();
        }
    }
}
