/*
 * Each activation starts a routine that waits for TimeDelayDespawn, 2 by default, and then hands
 * the owner to SimplePool.Despawn.
 */
namespace Marvek.Kelvane.Game.Framework.Pooling;

/// <summary>Returns a finished effect to its pool.</summary>
public sealed class FxController : Behaviour
{
    public float TimeDelayDespawn { get; set; } = 2f;

    protected override void OnActivated() => Run(DespawnLater());

    private IEnumerator<Wait> DespawnLater()
    {
        yield return Yielders.Get(TimeDelayDespawn);
        SimplePool.Despawn(Owner);
    }
}
