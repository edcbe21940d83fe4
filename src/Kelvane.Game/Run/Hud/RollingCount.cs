namespace Marvek.Kelvane.Game.Run.Hud;

/// <summary>A counter whose number rolls to each new value while its icon jumps.</summary>
public sealed class RollingCount(Counter counter) : Behaviour
{
    private const float RollSeconds = 0.3f, IconJump = 0.18f;

    private long from;
    private long target;
    private long shown;
    private float progress = 1f;

    /// <summary>Rolls on from whatever is shown now.</summary>
    public void RollTo(long value) => (from, target, progress) = (shown, value, 0f);

    protected override void OnFrame()
    {
        progress = Math.Min(1f, progress + Time.Delta / RollSeconds);
        counter.Icon.LocalScale = new Vector3(target > from ? 1f + IconJump * (1f - progress) : 1f);
        long value = from + (long)Math.Round((target - from) * (double)Ease.OutQuad.At(progress));
        if (value != shown)
        {
            shown = value;
            counter.Amount.Text = $"{value}";
        }
    }
}
