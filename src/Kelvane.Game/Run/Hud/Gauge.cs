namespace Marvek.Kelvane.Game.Run.Hud;

/// <summary>Glides a bar to the share that it is given, leaving a pale trace of what was just lost.</summary>
public sealed class Gauge : Behaviour
{
    private const float GlideRate = 24f, TraceRate = 3f;

    private readonly Image trace;

    public Gauge(ProgressBar bar, bool hasTrace)
    {
        Bar = bar;
        trace = bar.Image(bar.Filling.Sprite, 0f, 0f).Tinted(Theme.Cream).Stretch();
        trace.SizeDelta = bar.Filling.SizeDelta;
        trace.SetSiblingIndex(0);
        trace.SetActive(hasTrace);
    }

    public ProgressBar Bar { get; }

    /// <summary>From 0 to 1.</summary>
    public float Share { get; set; }

    public void JumpTo(float share) => Share = Bar.Value = trace.FillAmount = share;

    protected override void OnLateFrame()
    {
        Bar.Value = Approach(Bar.Value, GlideRate);
        trace.FillAmount = Math.Max(Bar.Value, Approach(trace.FillAmount, TraceRate));
    }

    private float Approach(float value, float rate) => float.Lerp(Share, value, MathF.Exp(-rate * Time.Delta));
}
