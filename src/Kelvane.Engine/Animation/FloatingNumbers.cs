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

    /// <summary>How much of a number shows over the area kept clear, and the screen units over which it comes back.</summary>
    private const float ClearShare = 0.15f, ClearFade = 48f;

    private readonly List<Number> numbers = new(Capacity);
    private readonly TextLayout layout = new(Assets.Font);
    private SceneObject? clearOf;
    private Rect clearArea;

    public FloatingNumbers() => Layer = SortLayer.Overlay;

    /// <summary>
    /// A number is left out when a fresh one of the same value already stands where it would show, so that a blow that
    /// fells a crowd reads as one number and not as a heap.
    /// </summary>
    public bool MergesRepeats { get; init; }

    /// <summary>The numbers shown last, oldest first, faded or not.</summary>
    public IEnumerable<(int Value, Color Color)> Recent => numbers.Select(number => (number.Value, number.Color));

    /// <param name="follow">An object that the number moves with.</param>
    /// <param name="isSigned">Whether a gain is written with its plus sign.</param>
    public void Spawn(
        Vector3 position, int value, Color color, float scale = 1f, SceneObject? follow = null, bool isSigned = false)
    {
        // A blast that also hits a crowd off screen must not push out the numbers that can be seen.
        Camera camera = Camera.Main;
        bool isInView = camera.View.Expanded(2f).Contains(camera.ToPlane(position));
        if (!isInView || MergesRepeats && IsRepeat(camera, position, value, scale))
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

    /// <summary>
    /// Fades the numbers out of an area around an object, so that it stays readable however thick the fight. The area
    /// is in world units of the view, around the object's point; a destroyed object keeps nothing clear.
    /// </summary>
    public void KeepClear(SceneObject? around, Rect area) => (clearOf, clearArea) = (around, area);

    public void Clear() => numbers.Clear();

    protected override void Draw(WorldPainter painter)
    {
        painter.List.BeginGroup(Layer, Order);
        Camera camera = painter.Camera;
        Rect? clear = clearOf is { IsDestroyed: false } around ? ClearOnScreen(camera, around.Position) : null;
        Span<char> digits = stackalloc char[12];
        foreach (Number number in numbers)
        {
            float t = (float)(Time.Now - number.Born) / Life;
            if (t < 1f && Format(number.Value, number.IsSigned, digits) is var length and > 0)
            {
                layout.Set(digits[..length]);
                float size = float.Lerp(0.5f, 1f, Ease.OutBack.At(t / PopShare)) * number.Scale * FontSize / Font.EmSize;
                Matrix3x2 place = Matrix3x2.CreateScale(size);
                var drift = new Vector2(number.Shift, Rise * Ease.OutQuad.At(t));
                place.Translation = camera.WorldToScreen(number.Position) + drift;
                float share = Math.Min(1f, (1f - t) / FadeShare);
                if (clear is { } area)
                {
                    share *= ShareBeside(area, Rect.Around(place.Translation, new Vector2(layout.Width, Font.EmSize) * size));
                }

                layout.Draw(painter.List, place, 0.5f, number.Color.Faded(share), Theme.Ink);
            }
        }
    }

    private Rect ClearOnScreen(Camera camera, Vector3 around)
    {
        Vector2 centre = camera.WorldToScreen(around);
        return new Rect(centre + clearArea.Min * camera.Zoom, centre + clearArea.Max * camera.Zoom);
    }

    // All of a number shows once it stands clear of the area by the width of the fade, and little of it over the area.
    private static float ShareBeside(Rect area, Rect box)
    {
        Vector2 gap = Vector2.Max(Vector2.Max(area.Min - box.Max, box.Min - area.Max), Vector2.Zero);
        return float.Lerp(ClearShare, 1f, Ease.InOutCubic.At(gap.Length() / ClearFade));
    }

    private static int Format(int value, bool isSigned, Span<char> digits) =>
        value.TryFormat(digits, out int length, isSigned ? "+0;-0" : null, CultureInfo.InvariantCulture) ? length : 0;

    // Same values come at one scale, so the new number's box tells whether the two would cover each other. It is
    // measured only once a fresh number of that value turns up, since most are not repeats.
    private bool IsRepeat(Camera camera, Vector3 position, int value, float scale)
    {
        Vector2 box = default, here = default;
        foreach (Number number in numbers)
        {
            if (number.Value != value || Time.Now - number.Born >= Life / 2f)
            {
                continue;
            }

            if (box == default)
            {
                (box, here) = (SizeOf(value, scale), camera.ToPlane(position) * camera.Zoom);
            }

            Vector2 apart = Vector2.Abs(camera.ToPlane(number.Position) * camera.Zoom - here);
            if (apart.X < box.X && apart.Y < box.Y)
            {
                return true;
            }
        }

        return false;
    }

    private Vector2 SizeOf(int value, float scale)
    {
        Span<char> digits = stackalloc char[12];
        layout.Set(digits[..Format(value, isSigned: false, digits)]);
        return new Vector2(layout.Width, Font.EmSize) * scale * FontSize / Font.EmSize;
    }

    private readonly record struct Number(
        SceneObject? Follow, Vector3 Offset, int Value, bool IsSigned, Color Color, float Scale, float Shift, double Born)
    {
        public Vector3 Position => Offset + (Follow?.Position ?? default);
    }
}
