using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Authoring;

/// <summary>An experience rune.</summary>
public sealed class ExpRuneAuthoring : SpriteAuthoring
{
    public float ExpValue { get; init; } = 10f;

    /// <summary>Whole flights to the player a second.</summary>
    public float MoveSpeed { get; init; } = 10f;

    protected override void Bake()
    {
        BakeLook(SortLayer.Pickup);
        With<ExpRuneTag>().With(new ExpRune(ExpValue)).With(new MoveSpeed(MoveSpeed)).With<IngameStatus>();
    }
}

/// <summary>A pick-up; its holder tells it its kind.</summary>
public sealed class CollectibleAuthoring : SpriteAuthoring
{
    /// <summary>Whole flights to the player a second.</summary>
    public float MoveSpeed { get; init; } = 2.5f;

    protected override void Bake()
    {
        BakeLook(SortLayer.Pickup);
        With<CollectibleTag>().With(new MoveSpeed(MoveSpeed)).With<IngameStatus>();
    }
}

/// <summary>An empty crate; its holder makes a filled copy for every kind of pick-up.</summary>
public sealed class DestructibleCrateAuthoring : SpriteAuthoring
{
    public required float HitRadius { get; init; }

    protected override void Bake()
    {
        BakeLook(SortLayer.Pickup);
        With<DestructibleObjectTag>().With(new OwnerId(OwnerID.ENEMY)).With(Colliders.For(CollisionLayers.Enemy, HitRadius));
    }
}
