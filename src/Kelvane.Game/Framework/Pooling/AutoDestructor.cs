/*
 * Activation schedules AutoDestroy after TimeDestroy, and AutoDestroy then ends the owner in the
 * way that Ending names.
 */
namespace Marvek.Kelvane.Game.Framework.Pooling;

/// <summary>Ends its object a set time after each activation.</summary>
public sealed class AutoDestructor : Behaviour
{
    /// <summary>The ways in which the object can end.</summary>
    public enum TypeDestroy
    {
        Disable,
        PutToPool,
        Destroy,
    }

    public float TimeDestroy { get; init; } = 1.5f;
    /// <summary>
    /// Left unset this is Disable, the enum's first value.
    /// </summary>
    public TypeDestroy Ending { get; init; }

    protected override void OnActivated() => Delay(TimeDestroy, AutoDestroy);

    /// <summary>
    /// Without this, a call left from an earlier activation could end a reused object too soon.
    /// </summary>
    protected override void OnDeactivated() => CancelDelayedCalls();

    private void AutoDestroy()
    {
        switch (Ending)
        {
            case TypeDestroy.Disable:
                Owner.SetActive(false);
                break;
            case TypeDestroy.PutToPool:
                SimplePool.Despawn(Owner);
                break;
            default:
                Owner.Destroy();
                break;
        }
    }
}
