using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Links;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Game.Combat.Authoring;

/// <summary>The player's entity.</summary>
public sealed class PlayerEntityAuthoring : EntityAuthoring
{
    [Positive]
    public float HealthPoints { get; init; } = 100f;

    [Positive]
    public required float HitRadius { get; init; }

    protected override void Bake()
    {
        With<PlayerTag>().With(new OwnerId(OwnerID.PLAYER)).With(new HealthPoints(HealthPoints));
        With<PlayerProperties>().With<PlayerInvulnerable>().With(Colliders.For(CollisionLayers.Player, HitRadius));
    }
}

/// <summary>The look and build of an enemy or mini-boss, which any number of stat sheets can share.</summary>
[DataTable("combat/enemies.json", "enemy body")]
public sealed class EnemyEntityAuthoring : DataAsset
{
    public EnemyEntityAuthoring() => Body = BlobMonoController.CreateTemplate(this);

    public required Rig Rig { get; init; }

    [Positive]
    public float BodyScale { get; init; } = 1f;

    /// <summary>The player is hurt within this distance of the enemy's centre.</summary>
    public float ContactRadius { get; init; } = 1f;

    /// <summary>The room that the enemy keeps in a crowd, which is also what projectiles hit.</summary>
    [Positive]
    public required float Radius { get; init; }

    public float Acceleration { get; init; } = 6f;
    public Vector3 DamageScaleTarget { get; init; } = new(1.1f);
    public float DamageScaleLerp { get; init; } = 2f;
    public float FlashDuration { get; init; }

    /// <summary>The pooled sprite body that shows such an enemy.</summary>
    public Template<BlobMonoController> Body { get; }

    internal EntityTemplate Bake(MobData mob)
    {
        EnemyProperties stats = mob.EnemyProperties;
        EntityTemplate template = Foes.Template(stats.HealthPoints, stats.BaseDamage, stats.ExpRuneType, Radius)
            .With(new MovementProperties(mob.MinDistanceToPlayer, ContactRadius, SlowPercent: 1f))
            .With(new AgentData(stats.MoveSpeed, stats.RotationSpeed, Radius, mob.MinDistanceToPlayer, Avoid: true, Acceleration))
            .With(new FlashColor(FlashDuration))
            .With(new ScaleFlashProperties(DamageScaleTarget, DamageScaleLerp))
            .With(new BaseScale(new Vector3(BodyScale), new Vector3(BodyScale)));
        return mob.Drop is { } reward ? template.With(new CollectibleDrop(reward)) : template;
    }
}

/// <summary>Bakes what enemies and bosses have in common.</summary>
internal static class Foes
{
    private const float BossMinDistance = 0.1f;

    public static EntityTemplate Boss(D_BossData boss) =>
        Template(boss.BaseHealth, boss.BaseDamage, boss.ExpRuneType, boss.HitRadius)
        .With<BossTag>()
        .With(new MovementProperties(BossMinDistance, boss.ContactRadius, SlowPercent: 1f));

    public static EntityTemplate Template(float health, float damage, ExpRuneType rune, float hitRadius) => new EntityTemplate()
        .With<EnemyTag>()
        .With<EndgameEntityTag>()
        .With(new OwnerId(OwnerID.ENEMY))
        .With(new HealthPoints(health))
        .With(new ContactDamage(damage))
        .With(new ExpRuneData(rune, GetRuneAmount(rune)))
        .With(Colliders.For(CollisionLayers.Enemy, hitRadius));

    /// <summary>The experience that a kill grants at once, on top of the rune that it drops.</summary>
    private static float GetRuneAmount(ExpRuneType rune) => rune switch
    {
        ExpRuneType.Mini => 1.25f,
        ExpRuneType.Small => 2f,
        ExpRuneType.Large => 10f,
        ExpRuneType.Mega => 200f,
        _ => 5f,
    };
}
