using Marvek.Kelvane.Engine.Scenes;
using Marvek.Kelvane.Engine.Timing;

namespace Marvek.Kelvane.Engine.Physics;

/// <summary>Lets an object of unit mass drift in the x-y plane. It moves every frame, so that it never judders.</summary>
public sealed class Rigidbody2D : Behaviour
{
    public Vector2 Velocity { get; set; }

    public void AddImpulse(Vector2 impulse) => Velocity += impulse;

    protected override void OnFrame() => Owner.Position += new Vector3(Velocity * Time.Delta, 0f);
}
