/*
 * Strikes up to UpgradeLevel scanned fighters directly, then may send further bolts to random
 * points on the ground, where each one hurts whoever stands in its splash. Both kinds go through
 * SpawnLightning, which places a pooled LightningController, tints it in the fighter's colour and
 * plays the sound. The two stages share one scan list, so the direct hits must be finished before
 * the first ground bolt refills it.
 */
using Marvek.Kelvane.Game.Arena.Effects;
using Marvek.Kelvane.Game.Arena.Fighters;

namespace Marvek.Kelvane.Game.Arena.Skills;

/// <summary>Calls bolts down on the fighters in range, bush or no bush, and the spare ones on the ground about them.</summary>
public sealed class LightningEmitter(SkillData data) : ArenaSkill(data)
{
    private const float SplashRadius = 2f, InnerShare = 0.5f;

    private static readonly Vector3 ToFeet = -Vector3.UnitY;

    protected override void Attack(SkillLevel level)
    {
        List<CombatController> targets = Scan.Within(CombatController, level.ScanRadius);
        Vector3 centre = Scan.HasTouched ? Owner.Position + ToFeet : Owner.Position;
        for (int i = 0; i < Math.Min(targets.Count, UpgradeLevel); i++)
        {
            SpawnLightning(targets[i].Owner.Position + ToFeet);
            CombatController.Strike(targets[i], level.Damage);
        }

        // The count is fixed before the loop runs because StrikeGround refills the list behind
        // targets. With UpgradeLevel 3, NumberOfTarget 5 and 2 fighters found, 5 - 2 = 3 bolts go
        // to the ground; with 4 found, none do.
        for (int spare = targets.Count > UpgradeLevel ? 0 : level.NumberOfTarget - targets.Count; spare > 0; spare--)
        {
            StrikeGround(level, centre);
        }
    }

    /// <summary>
    /// No record is kept here of who was struck, so one attack can strike the same fighter with a
    /// direct bolt and again with splashes.
    /// </summary>
    private void StrikeGround(SkillLevel level, Vector3 centre)
    {
        float radius = level.ScanRadius;
        Vector3 point = MarvekExtensions.RandomPointInsideCircle2D(centre, radius * InnerShare, radius);
        SpawnLightning(point);
        foreach (CombatController victim in Scan.Within(CombatController, SplashRadius, point))
        {
            CombatController.Strike(victim, level.Damage);
        }
    }

    private void SpawnLightning(Vector3 position)
    {
        ArenaPool.Spawn(LightningController.Template, position).ChangeColor(CombatController.CompetitorInfo.Color);
        Data.Sound?.Play(position);
    }
}

/// <summary>One pooled bolt of lightning.</summary>
public sealed class LightningController : ArenaEffect
{
    public static Template<LightningController> Template { get; } = new("Lightning", root =>
    {
        ParticleEmitter Emitter(ParticleStyle style) => root.Add(new ParticleEmitter(style));

        Renderer[] tinted =
        [
            Emitter(ArenaParticles.Flash("fx/ring", size: 1.2f, endScale: 3f, life: 0.35f)),
            Emitter(ArenaParticles.Flash("arena/bolt", size: 2f, endScale: 1f, life: 0.35f)),
            Emitter(ArenaParticles.Sparks with { Burst = 4 }),
        ];
        Emitter(ArenaParticles.Flash("arena/bolt-core", size: 2f, endScale: 1f, life: 0.3f)).Order = 1;
        return root.Add(new LightningController { ArrParticles = tinted });
    });
}
