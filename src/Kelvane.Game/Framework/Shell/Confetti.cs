/*
 * Animates a fixed set of paper strips: the constructor makes the images once, OnActivated puts
 * them back in the corners with new speeds, and OnFrame moves and turns them. A strip's index
 * links its image to its velocity, and also sets its colour, width, weight and flutter, so these
 * need no storage of their own. Unscaled time keeps the paper moving while Time.Scale is 0.
 */
namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>Paper that is fired from both lower corners whenever it is shown, and then keeps raining.</summary>
public sealed class Confetti : Behaviour
{
    private const int Count = 90;
    private const float Gravity = 700f, Drag = 2.2f, Sway = 90f, Margin = 40f;

    private static readonly Color[] Colors = [Theme.Yellow, Theme.Red, Theme.Mint, Theme.Blue, Theme.Purple, Color.White];

    private readonly Image[] pieces = new Image[Count];
    private readonly Vector2[] velocities = new Vector2[Count];

    public Confetti(Element holder)
    {
        for (int i = 0; i < Count; i++)
        {
            // Halving the index gives both corners all six colours; with i alone, the even strips
            // on the left would only get three. Widths cycle through 16, 21 and 26.
            pieces[i] = holder.Solid(Colors[i / 2 % Colors.Length]).At(Anchor.BottomLeft, 0f, 0f).Sized(16f + i % 3 * 5f, 32f);
        }
    }

    protected override void OnActivated()
    {
        for (int i = 0; i < Count; i++)
        {
            bool isLeft = i % 2 == 0;
            pieces[i].AnchoredPosition = new Vector2(isLeft ? -Margin : Screen.Width + Margin, Screen.Height * 0.3f);
            velocities[i] = new Vector2(Rng.Range(200f, 2200f) * (isLeft ? 1f : -1f), Rng.Range(900f, 5200f));
        }
    }

    protected override void OnFrame()
    {
        float delta = Time.UnscaledDelta;
        for (int i = 0; i < Count; i++)
        {
            Image piece = pieces[i];
            // The remainder is taken in double precision before the cast, so the angle stays
            // fine-grained after a long session. Adding i puts the strips out of step.
            float flutter = (float)(Time.UnscaledNow * (2.0 + i % 7 * 0.4) % Math.Tau) + i;
            // Drag balances gravity at a steady fall of about 223 to 414 units a second, for
            // weights from 0.7 to 1.3.
            velocities[i] += (new Vector2(0f, -Gravity * (0.7f + i % 5 * 0.15f)) - velocities[i] * Drag) * delta;
            Vector2 place = piece.AnchoredPosition + (velocities[i] + Vector2.UnitX * Sway * MathF.Sin(flutter)) * delta;
            // Only the place is reset, so a strip re-enters from above at the speed it already
            // had.
            piece.AnchoredPosition = place.Y < -Margin ? new Vector2(Rng.Range(0f, Screen.Width), Screen.Height + Margin) : place;
            piece.LocalAngle = i * 37f + 40f * MathF.Sin(flutter);
            piece.LocalScale = new Vector3(1f, 0.6f + 0.4f * MathF.Cos(3f * flutter), 1f);
        }
    }
}

/// <summary>Adds confetti to layouts.</summary>
public static class ConfettiLayout
{
    public static Element Confetti(this Element parent)
    {
        Element holder = parent.Group("Confetti").Stretch();
        holder.Add(new Confetti(holder));
        return holder;
    }
}
