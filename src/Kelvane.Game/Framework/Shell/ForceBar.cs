namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>A handle that sweeps over a row of multipliers until the player takes one.</summary>
public sealed class ForceBar : Behaviour
{
    private const float SweepDuration = 0.9f;

    private Tween? sweep;

    /// <summary>Its anchored x runs from 0 to <see cref="Length"/>.</summary>
    public required Element Handle { get; init; }

    public required float Length { get; init; }

    /// <summary>The multiplier of each equal segment, from left to right.</summary>
    public required IReadOnlyList<int> Values { get; init; }

    /// <summary>The multiplier under the handle.</summary>
    public int GetValue() => Values[Math.Clamp((int)(Handle.AnchoredPosition.X / (Length / Values.Count)), 0, Values.Count - 1)];

    /// <summary>Holds the handle until the bar is next shown.</summary>
    public void StopRunning() => sweep?.Stop();

    protected override void OnActivated() =>
        sweep = Handle.Tween(0f, Length, SweepDuration, x => Handle.AnchoredPosition = Handle.AnchoredPosition.Set(x: x))
            .Eased(Ease.Linear)
            .Loop(yoyo: true);

    protected override void OnDeactivated() => StopRunning();
}
