namespace Marvek.Kelvane.Game.Framework.Pooling;

/// <summary>Returns its object to the pool when the particles on it have run out.</summary>
public sealed class AutoDestructorFX : Behaviour
{
    protected override void OnCreated() => Owner.Get<ParticleEmitter>().Stopped += () => SimplePool.Despawn(Owner);
}
