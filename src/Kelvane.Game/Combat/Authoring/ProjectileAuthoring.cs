using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Authoring;

/// <summary>What straight and arcing projectiles share.</summary>
public abstract class ProjectileAuthoring : SpriteAuthoring
{
    /// <summary>Units a second on a straight flight; whole flights a second on an arc.</summary>
    public required float MoveSpeed { get; init; }

    /// <summary>How far behind the centre the trail starts.</summary>
    public float TailLength { get; init; }

    protected override void Bake()
    {
        BakeLook(SortLayer.Projectile, pointsForward: Spin == 0f);
        With(new MoveSpeed(MoveSpeed)).With(new TrailEntityFollow(-TailLength * Vector3.UnitZ));
    }
}

/// <summary>A straight projectile.</summary>
public class BulletAuthoring : ProjectileAuthoring
{
    public required float BulletLifeTime { get; init; }

    /// <summary>The distance between the left and the right hit ray.</summary>
    public required float Width { get; init; }

    public FxType? ImpactFx { get; init; }
    public ExplodeSoundType ImpactSound { get; init; }

    protected override void Bake()
    {
        base.Bake();
        Vector3 right = Width / 2f * Vector3.UnitX;
        With<BulletTag>().With(new EntityLifetime(BulletLifeTime)).With(new BulletRaycastPoints(Vector3.Zero, -right, right));
        if (ImpactFx is { } effect)
        {
            With(new ImpactEffect(effect, ImpactSound));
        }
    }
}

/// <summary>A straight projectile that its launcher gives an explosion.</summary>
public sealed class RocketAuthoring : BulletAuthoring
{
    protected override void Bake()
    {
        base.Bake();
        With<RocketTag>();
    }
}

/// <summary>An arcing projectile: a drone bullet or a fire bomb.</summary>
public sealed class DroneBulletAuthoring : ProjectileAuthoring
{
    protected override void Bake()
    {
        base.Bake();
        With<DroneBulletTag>();
    }
}

/// <summary>The marker on the floor where an arcing projectile will land.</summary>
public sealed class LandingMarkerAuthoring : SpriteAuthoring
{
    protected override void Bake() => BakeLook(SortLayer.Decal);
}

/// <summary>A blade that turns on the spot.</summary>
public sealed class SpinnerAuthoring : SpriteAuthoring
{
    public float RotationSpeed { get; init; } = 5f;

    protected override void Bake()
    {
        BakeLook(SortLayer.Projectile);
        With<SpinnerTag>().With(new OwnerId(OwnerID.PLAYER));
        With(new SpinnerData(Quaternion.Identity)).With(new RotationSpeed(RotationSpeed));
    }
}
