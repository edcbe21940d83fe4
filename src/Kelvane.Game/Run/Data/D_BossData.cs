using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;

namespace Marvek.Kelvane.Game.Run.Data;

/// <summary>The stat sheet of a boss, and the entity template baked from it.</summary>
[DataTable("run/bosses.json", "boss sheet", NamedBy = typeof(EnemyChapterData))]
public sealed class D_BossData : DataAsset, IValidated
{
    public string Name { get; init; } = "Name";
    public float Speed { get; init; } = 5f;
    public float Acceleration { get; init; } = 2f;
    public float RestTime { get; init; } = 2f;

    [Positive]
    public float BaseHealth { get; init; } = 10000f;

    /// <summary>Damage per second while it touches the player.</summary>
    public float BaseDamage { get; init; } = 50f;

    public ExpRuneType ExpRuneType { get; init; }

    /// <summary>The player is hurt within this distance of the boss's centre.</summary>
    public float ContactRadius { get; init; } = 1f;

    /// <summary>The radius that projectiles hit.</summary>
    [Positive]
    public required float HitRadius { get; init; }

    public required Rig Rig { get; init; }

    [Positive]
    public float BodyScale { get; init; } = 1f;

    public CircularBlastData? CircularBlast { get; init; }

    public CircularBulletData? CircularBullet { get; init; }

    public SpreadAttackData? SpreadAttack { get; init; }

    public EntityTemplate Template { get; private set; } = null!;

    public void Validate(ContentCheck check) => Template = Foes.Boss(this);
}
