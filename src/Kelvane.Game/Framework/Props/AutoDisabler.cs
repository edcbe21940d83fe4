namespace Marvek.Kelvane.Game.Framework.Props;

/// <summary>Switches its object off once, a set time after its first frame.</summary>
public sealed class AutoDisabler : Behaviour
{
    public float DelayTime { get; init; } = 2f;

    protected override void OnFirstFrame() => Run(DisableLater());

    protected override void OnDeactivated() => StopRoutines();

    private IEnumerator<Wait> DisableLater()
    {
        yield return Yielders.Get(DelayTime);
        Owner.SetActive(false);
    }
}
