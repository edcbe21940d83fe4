using Marvek.Kelvane.Game.Combat.Effects;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Areas;

/// <summary>The tuning of a skill that blasts points of the floor one after another.</summary>
public abstract class BlastSettings : ActiveSkillSettings
{
    [PerLevel, Positive]
    public required float[] Cooldown { get; init; }

    [PerLevel]
    public required float[] TimeBtwBlast { get; init; }

    [PerLevel]
    public required float[] DamageRadius { get; init; }

    /// <summary>Drawn for a radius of 1, and scaled to the level's.</summary>
    public required EffectStyle Effect { get; init; }

    public required EffectStyle MaxEffect { get; init; }
}

/// <summary>A skill that picks points whenever it has cooled down, and blasts them one after another.</summary>
public abstract class BlastSkill(BlastSettings settings, GameSound sound) : ActiveSkill(settings)
{
    public sealed override void UpdateMechanic()
    {
        if (HasCooledDown(settings.Cooldown[CurrentLevel]))
        {
            Attack();
        }
    }

    protected abstract void Attack();

    protected void BlastInTurn(Vector3[] points) => RunAttack(Blast(points));

    private IEnumerator<Wait> Blast(Vector3[] points)
    {
        yield return Wait.NextFrame;
        foreach (Vector3 point in points)
        {
            float radius = settings.DamageRadius[CurrentLevel];
            Play(sound);
            Show(IsMaxLevel() ? settings.MaxEffect : settings.Effect, point with { Y = 0f }, radius);
            DetectEnemySystem.OverlapDamage(point, radius, Damage);
            yield return Yielders.Get(settings.TimeBtwBlast[CurrentLevel]);
        }
    }
}
