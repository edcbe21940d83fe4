using System.Globalization;
using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;
using Marvek.Kelvane.Engine.Scenes;
using Marvek.Kelvane.Engine.Timing;
using Marvek.Kelvane.Engine.Ui.Kit;

namespace Marvek.Kelvane.Engine.Animation;

/// <summary>Numbers that pop up over the world, rise and fade. When there are too many the oldest make way.</summary>
public sealed class FloatingNumbers : Renderer
{
    private const int Capacity = 64;
    private const float Life = 0.6f, PopShare = 0.25f, FadeShare = 0.3f, Rise = 60f, Scatter = 18f, FontSize = 46f;

    private readonly List<Number> numbers = new(Capacity);
    private readonly TextLayout layout = new(Assets.Font);

    public FloatingNumbers() => Layer = SortLayer.Overlay;

    /// <summary>A number is left out when a fresh one of the same value stands within so many world units.</summary>
    public float Spacing { get; init; }

    /// <summary>The numbers shown last, oldest first, faded or not.</summary>
    public IEnumerable<(int Value, Color Color)> Recent => numbers.Select(number => (number.Value, number.Color));

    /// <param name="follow">An object that the number moves with.</param>
    /// <param name="isSigned">Whether a gain is written with its plus sign.</param>
    public void Spawn(
        Vector3 position, int value, Color color, float scale = 1f, SceneObject? follow = null, bool isSigned = false)
    {
        // A blast that also hits a crowd off screen must not push out the numbers that can be seen.
        Camera camera = Camera.Main;
        if (!camera.View.Expanded(2f).Contains(camera.ToPlane(position)) || IsRepeat(position, value))
        {
            return;
        }

        if (numbers.Count == Capacity)
        {
            numbers.RemoveAt(0);
        }

        Vector3 offset = position - (follow?.Position ?? default);
        numbers.Add(new Number(follow, offset, value, isSigned, color, scale, Rng.Range(-Scatter, Scatter), Time.Now));
    }

    /// <summary>Adds a gain to a fresh one of the same size over an object, so that a run of them reads as one sum.</summary>
    public bool TryAddTo(SceneObject follow, int gain, float scale)
    {
        for (int i = numbers.Count - 1; i >= 0 && Time.Now - numbers[i].Born < Life * (1f - FadeShare); i--)
        {
            if (numbers[i] is { IsSigned: true } fresh && fresh.Follow == follow && fresh.Scale == scale)
            {
                numbers[i] = fresh with { Value = fresh.Value + gain };
                return true;
            }
        }

        return false;
    }

    public void Clear() => numbers.Clear();

    protected override void Draw(WorldPainter painter)
    {
        painter.List.BeginGroup(Layer, Order);
        Span<char> digits = stackalloc char[12];
        foreach (Number number in numbers)
        {
            float t = (float)(Time.Now - number.Born) / Life;
            string? format = number.IsSigned ? "+0;-0" : null;
            if (t < 1f && number.Value.TryFormat(digits, out int length, format, CultureInfo.InvariantCulture))
            {
                layout.Set(digits[..length]);
                float pop = float.Lerp(0.5f, 1f, Ease.OutBack.At(t / PopShare));
                Matrix3x2 place = Matrix3x2.CreateScale(pop * number.Scale * FontSize / Font.EmSize);
                var drift = new Vector2(number.Shift, Rise * Ease.OutQuad.At(t));
                place.Translation = painter.Camera.WorldToScreen(number.Position) + drift;
                layout.Draw(painter.List, place, 0.5f, number.Color.Faded(Math.Min(1f, (1f - t) / FadeShare)), Theme.Ink);
            }
        }
    }

    private bool IsRepeat(Vector3 position, int value)
    {
        foreach (Number number in numbers)
        {
            bool isFresh = Time.Now - number.Born < Life / 2f;
            if (isFresh && number.Value == value && Vector3.Distance(number.Position, position) < Spacing)
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct Number(
        SceneObject? Follow, Vector3 Offset, int Value, bool IsSigned, Color Color, float Scale, float Shift, double Born)
    {
        public Vector3 Position => Offset + (Follow?.Position ?? default);
    }
}
