using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Links;

/// <summary>Lets the player's or a boss's scene object carry its entity along.</summary>
public sealed class FollowEntity : Behaviour
{
    private readonly EntityStore entities = App.Current.World.Entities;

    public Entity EntityToFollow { get; set; }

    /// <summary>The child that turns with the character, where that is not the object itself.</summary>
    public SceneObject? ModelTransform { get; init; }

    /// <summary>Gives the linked entity, unless there is none or it has left the world.</summary>
    public bool TryGetEntity(out Entity result)
    {
        result = entities.Exists(EntityToFollow) ? EntityToFollow : Entity.Null;
        return !result.IsNull;
    }

    public void UpdatePosAndRot() => UpdatePosAndRot(Owner.Position, (ModelTransform ?? Owner).Rotation);

    public void UpdatePosAndRot(Vector3 pos, Quaternion rot)
    {
        if (TryGetEntity(out Entity entity))
        {
            ref EntityTransform transform = ref entities.Get<EntityTransform>(entity);
            (transform.Position, transform.Rotation) = (pos, rot);
        }
    }

    /// <summary>Hands the entity to this frame's destroy pass and cuts the link.</summary>
    public void DestroyEntity()
    {
        entities.Add<DestroyEntityTag>(EntityToFollow);
        EntityToFollow = Entity.Null;
    }
}
