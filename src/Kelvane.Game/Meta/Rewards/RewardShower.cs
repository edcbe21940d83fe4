/*
 * Pays a reward into the profile, then plays the matching animation on a layer of its own. Build
 * adds the one behaviour, OnCreated publishes it, and the static Pay finds it through App when the
 * source element is active. The balance is credited before any animation starts, so it does not
 * depend on the pieces arriving.
 */
namespace Marvek.Kelvane.Game.Meta.Rewards;

/// <summary>Shows a payment: its amount rises while coins or gems scatter and fly to their counter in the top bar.</summary>
public sealed class RewardShower : Behaviour
{
    private const int Pieces = 12;
    /// <summary>
    /// Turning by 2.4 radians, about 137.5 degrees, from piece to piece keeps them from lining up
    /// in spokes.
    /// </summary>
    private const float GoldenAngle = 2.4f, Spread = 190f, ScatterSeconds = 0.3f, FlySeconds = 0.45f, Stagger = 0.03f;
    private const float CaptionSeconds = 1.3f, CaptionRise = 150f, CaptionMargin = 170f;

    private Element Layer => (Element)Owner;

    /// <summary>
    /// The layer sits at the bottom left corner because Play uses screen positions as positions
    /// within it.
    /// </summary>
    public static void Build(Element parent) =>
        parent.Group("Reward shower").At(Anchor.BottomLeft, 0f, 0f).Add(new RewardShower());

    /// <summary>Credits an amount and shows it coming from an element, if that is on the screen.</summary>
    public static void Pay(MoneyType kind, int amount, string source, Element from)
    {
        Profile profile = GameManager.Instance.Profile;
        if (kind == MoneyType.GEM)
        {
            profile.AddGem(amount, source);
        }
        else
        {
            profile.AddGold(amount, source);
        }

        if (from.IsActive)
        {
            App.Get<RewardShower>().Play(kind, amount, from.ScreenBounds.Centre);
        }
    }

    protected override void OnCreated() => App.Publish(this);

    private void Play(MoneyType kind, int amount, Vector2 from)
    {
        var top = GameManager.Instance.UiController.UiTopBlock.UiTop;
        Image counter = (kind == MoneyType.GEM ? top.Gems : top.Gold).Icon;
        for (int i = 0; i < Pieces; i++)
        {
            // The square root spreads the pieces evenly over the disc: the first rests about 55
            // from the centre, the last at the full 190.
            float reach = Spread * MathF.Sqrt((i + 1f) / Pieces);
            Vector2 rest = from + reach * new Vector2(MathF.Cos(i * GoldenAngle), MathF.Sin(i * GoldenAngle));
            Fly(Layer.Image(counter.Sprite, 80f, 80f).At(from.X, from.Y), rest, i * Stagger, counter.ScreenPosition);
        }

        // Keeps the caption's centre 170 from either side of the screen, even when the source is
        // near an edge.
        float x = Math.Clamp(from.X, CaptionMargin, Screen.Width - CaptionMargin);
        Label caption = Layer.Text($"+{amount}", 96f).Tinted(kind == MoneyType.GEM ? Theme.Mint : Theme.PaleYellow).At(x, from.Y);
        caption.Tween(CaptionSeconds, t =>
        {
            caption.At(x, from.Y + CaptionRise * Ease.OutQuart.At(t));
            // The value given to the ease climbs from 0 to 1 over the last third of the tween, so
            // the fade belongs to the final 0.43 seconds or so.
            caption.Alpha = 1f - Ease.InQuad.At(3f * t - 2f);
        }).Eased(Ease.Linear).Then(caption.Destroy);
    }

    /// <summary>
    /// The pause delays only the second leg. All pieces scatter together, then leave one by one;
    /// the last waits 0.33 seconds and arrives after about 1.08.
    /// </summary>
    private static void Fly(Image piece, Vector2 rest, float pause, Vector2 goal) =>
        piece.TweenLocalPosition(new Vector3(rest, 0f), ScatterSeconds).Eased(Ease.OutCubic).Then(() =>
            piece.TweenLocalPosition(new Vector3(goal, 0f), FlySeconds).Eased(Ease.InQuad).After(pause).Then(piece.Destroy));
}
