using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;
using Marvek.Kelvane.Engine.Timing;

namespace Marvek.Kelvane.Engine.Ui.Kit;

/// <summary>A burst of small sprites that fly out of a point of the interface and shrink away.</summary>
public sealed class Sparkles : Element
{
    private const float Seconds = 0.8f, GoldenAngle = 2.39996f, Sag = 0.18f;

    private readonly Image[] sparks;
    private readonly float reach;
    private Tween? flight;

    public Sparkles(Sprite sprite, int count, float size, float reach)
        : base("Sparkles")
    {
        this.reach = reach;
        sparks = [.. Enumerable.Range(0, count).Select(index => this.Image(sprite, size, size))];
        this.Hidden();
    }

    /// <summary>Bursts, half in a colour and half in white.</summary>
    public void Play(Color color)
    {
        for (int i = 0; i < sparks.Length; i++)
        {
            sparks[i].Color = i % 2 == 0 ? color : Color.White;
        }

        flight?.Stop();
        Place(0f);
        SetActive(true);
        flight = this.Tween(Seconds, Place).Eased(Ease.Linear).Unscaled().Then(() => SetActive(false));
    }

    private void Place(float t)
    {
        for (int i = 0; i < sparks.Length; i++)
        {
            // A sunflower's spiral scatters evenly without drawing on the game's random source.
            float distance = reach * MathF.Sqrt((i + 3f) / (sparks.Length + 2f)) * Ease.OutCubic.At(t);
            (float y, float x) = MathF.SinCos(i * GoldenAngle);
            sparks[i].AnchoredPosition = new Vector2(x * distance, y * distance - reach * Sag * t * t);
            sparks[i].LocalScale = new Vector3((1f - t * t) * (1f - i % 3 * 0.25f));
        }
    }
}

/// <summary>Adds bursts to layouts.</summary>
public static class SparklesWidget
{
    public static Sparkles Sparkles(this Element parent, float reach, int count = 18, string sprite = "ui/glint") =>
        parent.AddChild(new Sparkles(Assets.Sprite(sprite), count, 30f + reach * 0.12f, reach));
}
