/*
 * Builds the track, its coloured segments and the pointer, then hands ForceBar the lane's width
 * and the multipliers. The drawing and the values both come from Segments, so what the player sees
 * under the handle agrees with what GetValue returns.
 */
namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>Lays out the multiplier bar of the win screens.</summary>
public static class ForceBarLayout
{
    public const float Width = 800f, Height = 190f;
    private const float TrackHeight = 124f, Rim = 12f, Gap = 6f;

    private static readonly (int Value, Color Color)[] Segments =
        [(2, Theme.Green), (4, Theme.Amber), (6, Theme.Red), (4, Theme.Amber), (2, Theme.Green)];

    /// <summary>Builds the bar with its middle so far above its parent's middle.</summary>
    public static ForceBar Build(Element parent, float y)
    {
        Element root = parent.Group("Multiplier bar", Width, Height).At(0f, y);
        Image track = root.Inset(Width, TrackHeight, Theme.Ink).At(Anchor.Bottom, 0f, TrackHeight / 2f);
        Element lane = track.Group("Lane", Width - 2f * Rim, TrackHeight - 2f * Rim);
        // The lane is 800 - 2 * 12 = 776 wide, so five segments have a pitch of 155.2. A handle at
        // x = 400 gives 400 / 155.2 = 2.57, which is index 2 and the multiplier 6.
        float pitch = lane.Size.X / Segments.Length;
        foreach ((int index, (int value, Color color)) in Segments.Index())
        {
            Image segment = lane.Inset(pitch - Gap, lane.Size.Y, color).InRow(index, Segments.Length, pitch);
            segment.Image("ui/pill", pitch - 36f, 22f).Tinted(Color.White.WithAlpha(0.3f)).At(Anchor.Top, 0f, -20f);
            segment.Text($"x{value}", 40f + 4f * value);
        }

        return root.Add(new ForceBar
        {
            Handle = lane.Image("wheel/pointer", 88f, 110f).At(Anchor.TopLeft, 0f, 26f),
            Length = lane.Size.X,
            Values = [.. Segments.Select(segment => segment.Value)],
        });
    }
}
