using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Areas;

/// <summary>The tuning of a skill that strikes enemies drawn at random.</summary>
public abstract class StrikeSettings : BlastSettings
{
    public required float ScanRadius { get; init; }

    [PerLevel]
    public required int[] NumberOfStrikes { get; init; }
}

/// <summary>The tuning of the lightning.</summary>
public sealed class LightningSettings : StrikeSettings
{
    public override PlayerSkill Build(SceneObject root) => root.Add(new LightningEmitterController(this));
}

/// <summary>The tuning of the frost bomb.</summary>
public sealed class FrostBombSettings : StrikeSettings
{
    /// <summary>The radius of the evolved skill's ring.</summary>
    public float MaxRadius { get; init; } = 10f;

    public override PlayerSkill Build(SceneObject root) => root.Add(new FrostBombController(this));
}

/// <summary>Strikes enemies near the hero, drawn at random and none twice.</summary>
public abstract class StrikeSkill(StrikeSettings settings, GameSound sound) : BlastSkill(settings, sound)
{
    private const int Seeds = 10000;

    protected int Strikes => settings.NumberOfStrikes[CurrentLevel];

    protected sealed override void Attack() => BlastInTurn(FindTargets());

    protected virtual Vector3[] FindTargets() =>
        DetectEnemySystem.GetLightningTarget(Owner.Position, settings.ScanRadius, Strikes, (uint)Rng.Range(0, Seeds));
}

/// <summary>Calls down narrow, hard-hitting bolts.</summary>
public sealed class LightningEmitterController(LightningSettings settings) : StrikeSkill(settings, GameSound.LIGHTNING);

/// <summary>Drops wide bursts of ice; once evolved, in a ring around the hero.</summary>
public sealed class FrostBombController(FrostBombSettings settings) : StrikeSkill(settings, GameSound.ICE_BLAST)
{
    protected override Vector3[] FindTargets() =>
        IsMaxLevel() ? MarvekBurstMath.GetCirclePoints(Owner.Position, settings.MaxRadius, Strikes) : base.FindTargets();
}
