using Marvek.Kelvane.Game.Arena.Effects;

namespace Marvek.Kelvane.Game.Arena.Skills;

/// <summary>The identity of one kind of skill.</summary>
[DataTable("arena/skill-types.json", "arena skill")]
public sealed class D_TypeArenaSkill : DataAsset;

/// <summary>The numbers of every attack.</summary>
[DataFile("arena/skills.json")]
public sealed class D_ArenaSkills : IValidated
{
    public required SwordData Swords { get; init; }
    public required ItemAudioArena BulletSound { get; init; }

    /// <summary>It works from level 0, so it has one level more than the others.</summary>
    public required SkillData NormalAttack { get; init; }

    public required SkillData DamageCircle { get; init; }
    public required SkillData Lightning { get; init; }
    public required CompanionData Companions { get; init; }

    public void Validate(ContentCheck check) =>
        check.Require(NormalAttack.Levels.Count > ArenaSkill.MaxLevel, "normalAttack needs an entry for level 0 as well");
}

/// <summary>One skill, level by level.</summary>
public class SkillData
{
    public required D_TypeArenaSkill Type { get; init; }

    [AtLeast(ArenaSkill.MaxLevel)]
    public required IReadOnlyList<SkillLevel> Levels { get; init; }

    [Positive]
    public float BulletSpeed { get; init; } = 15f;

    public ItemAudioArena? Sound { get; init; }
}

/// <summary>A skill at one level.</summary>
public sealed class SkillLevel
{
    public required float Damage { get; init; }
    public required float Cooldown { get; init; }
    public required float ScanRadius { get; init; }

    /// <summary>The bolts of one flash of lightning.</summary>
    public int NumberOfTarget { get; init; }
}

/// <summary>The companion skill, with one follower for each level.</summary>
public sealed class CompanionData : SkillData
{
    public required Rig Rig { get; init; }
    public required IReadOnlyList<FollowerData> Followers { get; init; }
}

/// <summary>Where a companion keeps, seen from a fighter who walks to the right, and how closely.</summary>
public sealed class FollowerData
{
    public required Vector2 Place { get; init; }
    public required float LerpFactor { get; init; }
}

/// <summary>The ring of swords; each bonus is what a fighter of full size has on top.</summary>
public sealed class SwordData
{
    public float Damage { get; init; } = 1f;
    public float Radius { get; init; } = 5f;
    public float BonusRadius { get; init; }

    /// <summary>Degrees a second, clockwise.</summary>
    public float RotSpeed { get; init; } = 180f;

    [Signed]
    public float BonusSpeed { get; init; } = -120f;

    /// <summary>The share by which each sword grows.</summary>
    public float BonusScale { get; init; }

    public required ItemAudioArena Sound { get; init; }
}
