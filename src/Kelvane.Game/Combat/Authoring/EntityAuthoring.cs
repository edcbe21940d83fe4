using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Links;

namespace Marvek.Kelvane.Game.Combat.Authoring;

/// <summary>Settings in a data file that bake themselves into an entity template when the content loads.</summary>
public abstract class EntityAuthoring : EntityTemplate, IValidated
{
    public void Validate(ContentCheck check)
    {
        With<EndgameEntityTag>();
        Bake();
    }

    protected abstract void Bake();
}

/// <summary>An entity that is drawn as one sprite.</summary>
public abstract class SpriteAuthoring : EntityAuthoring
{
    public required Sprite Sprite { get; init; }

    [Positive]
    public float SpriteScale { get; init; } = 1f;

    public Color Tint { get; init; } = Color.White;

    /// <summary>Degrees a second that the picture turns by.</summary>
    [Signed]
    public float Spin { get; init; }

    /// <summary>The width of the ground shadow; 0 for none.</summary>
    public float ShadowWidth { get; init; }

    /// <summary>The factor to which the picture swells twice a second; 1 for no pulse.</summary>
    public float PulseTo { get; init; } = 1f;

    protected void BakeLook(SortLayer layer, bool pointsForward = false)
    {
        With(new EntityLook(Sprite.Id, layer, SpriteScale, Tint.Pack(), Spin, ShadowWidth, pointsForward));
        if (PulseTo != 1f)
        {
            With(new PulseScale(Vector3.One));
            With(new BaseScale(Vector3.One, Vector3.One));
            With(new ScaleFlashProperties(new Vector3(PulseTo), LerpSpeed: 0f));
        }
    }
}

/// <summary>The colliders that hit rays can meet.</summary>
internal static class Colliders
{
    public static EntityCollider For(CollisionLayers layer, float radius) =>
        new(radius, new CollisionFilter((uint)layer, (uint)CollisionLayers.Raycast));
}
