using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;

namespace Marvek.Kelvane.Game.Run.Data;

/// <summary>The identity of one enemy or mini-boss kind, by which chapters set caps and choose stats.</summary>
[DataTable("run/enemy-types.json", "enemy kind")]
public sealed class EnemyType : DataAsset;

/// <summary>The numbers of an enemy before it grows with the player's level.</summary>
public sealed class EnemyProperties
{
    [Positive]
    public required float HealthPoints { get; init; }

    public required float MoveSpeed { get; init; }
    public float RotationSpeed { get; init; } = 10f;

    /// <summary>Damage per second while it touches the player.</summary>
    public required float BaseDamage { get; init; }

    public required ExpRuneType ExpRuneType { get; init; }
}

/// <summary>The stat sheet of an enemy or mini-boss, and the entity template baked from it.</summary>
[DataTable("run/mobs.json", "mob sheet", NamedBy = typeof(EnemyChapterData))]
public sealed class MobData : DataAsset, IValidated
{
    public required EnemyEntityAuthoring Authoring { get; init; }
    public required EnemyProperties EnemyProperties { get; init; }

    /// <summary>How close to the player the enemy comes before it stops.</summary>
    public float MinDistanceToPlayer { get; init; } = 0.5f;

    /// <summary>The reward that a mini-boss drops.</summary>
    public CollectibleType? Drop { get; init; }

    public EntityTemplate Template { get; private set; } = null!;

    public void Validate(ContentCheck check)
    {
        check.Require(MinDistanceToPlayer < Authoring.ContactRadius, "stops too far from the player to touch");
        Template = Authoring.Bake(this);
    }
}
