/*
 * Holds the rockets' tuning and the skill that fires them in salvos. UpdateMechanic starts a salvo
 * when none is running and the cooldown has passed; Salvo then launches the rockets one by one
 * with a pause after each. A shared flag keeps salvos from overlapping, and clearing it lets the
 * cooldown be asked for again.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Launchers;

/// <summary>The tuning of the rockets.</summary>
public sealed class RocketSettings : ActiveSkillSettings
{
    /// <summary>Seconds from the end of one salvo to the next.</summary>
    [Positive]
    public float Cooldown { get; init; } = 1.5f;

    [PerLevel]
    public required int[] NumberOfRocket { get; init; }

    [PerLevel]
    public required float[] TimeBtwRocket { get; init; }

    public override PlayerSkill Build(SceneObject root) => root.Add(new RocketController(this));
}

/// <summary>Fires salvos of exploding rockets at the closest enemy, and sharks once evolved.</summary>
public sealed class RocketController(RocketSettings settings) : ActiveSkill(settings)
{
    private const float RocketRadius = 6f, SharkRadius = 8f;

    private bool isAttacking;

    public override void UpdateMechanic()
    {
        // The flag is tested first, so the cooldown is not even asked for during a salvo.
        if (!isAttacking && HasCooledDown(settings.Cooldown))
        {
            isAttacking = true;
            RunAttack(Salvo());
        }
    }

    private IEnumerator<Wait> Salvo()
    {
        yield return Wait.NextFrame;
        // The level is read anew for each rocket, so an upgrade in mid-salvo changes the count and
        // the pauses at once.
        for (int i = 0; i < settings.NumberOfRocket[CurrentLevel]; i++)
        {
            Launch();
            yield return Yielders.Get(settings.TimeBtwRocket[CurrentLevel]);
        }

        // Cleared after the last pause too: three rockets 0.2 seconds apart hold the flag for
        // about 0.6 seconds.
        isAttacking = false;
    }

    private void Launch()
    {
        PlayerPrefabStorage prefabs = Player.PlayerPrefabStorage;
        (RocketAuthoring template, float radius, FxType blast) = IsMaxLevel()
            ? (prefabs.SharkRocketPrefab, SharkRadius, FxType.SHARK_EXPLOSION)
            : (prefabs.RocketPrefab, RocketRadius, FxType.ROCKET_EXPLOSION);
        Play(GameSound.ROCKET_LAUNCH);
        // With no closest enemy to aim at, the rocket flies off in a random direction.
        Vector3 direction = DirectionToClosest() ?? OrbiskExtensions.GetVectorFromAngle(Rng.Range(0, 360));
        Entity rocket = Shoot(template, direction, TrailType.ROCKET_TRAIL);
        Entities.Add(rocket, new Explosion(radius, Damage, blast, ExplodeSoundType.ROCKET_HIT));
    }
}
