using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Links;

/// <summary>Keeps an enemy's sprite body on its entity, and notices the entity's end.</summary>
public sealed class BlobEntityConnector(RigRenderer visualAnim) : Behaviour
{
    // Jostling in a crowd moves an enemy to and fro by less than this, which must not spin it round.
    private const float StepsBackBeforeTurning = 0.5f;

    private readonly EntityStore entities = App.Current.World.Entities;
    private float farthestX;

    /// <summary>Raised once, when the entity is tagged for destruction or gone.</summary>
    public event Action? OnDead;

    public Entity ConnectedEntity { get; private set; }

    public bool IsAlive => !ConnectedEntity.IsNull;

    public void Connect(Entity entity)
    {
        ConnectedEntity = entity;
        farthestX = entities.PositionOf(entity).X;
    }

    public void UpdatePosAndRot()
    {
        if (!IsAlive)
        {
            return;
        }

        if (!entities.Exists(ConnectedEntity) || entities.Has<DestroyEntityTag>(ConnectedEntity))
        {
            ConnectedEntity = Entity.Null;
            OnDead?.Invoke();
            return;
        }

        Vector3 position = entities.PositionOf(ConnectedEntity);
        Owner.Position = position;
        Owner.LocalScale = entities.Get<BaseScale>(ConnectedEntity).RuntimeValue;
        Face(position.X);
    }

    private void Face(float x)
    {
        float advance = visualAnim.FlipX ? farthestX - x : x - farthestX;
        if (advance < -StepsBackBeforeTurning)
        {
            visualAnim.FlipX = !visualAnim.FlipX;
            farthestX = x;
        }
        else if (advance > 0f)
        {
            farthestX = x;
        }
    }
}
