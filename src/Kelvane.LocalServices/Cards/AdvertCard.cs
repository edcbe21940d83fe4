/*
 * Builds the whole card in the constructor and afterwards only moves it. The owner calls Advance
 * with real seconds, checks IsOver and calls Remove; the card neither closes itself nor grants a
 * reward. All motion is computed from the total elapsed time, so it does not depend on the frame
 * rate.
 */
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.LocalServices.Cards;

/// <summary>A full-screen advert with a playing tip. It moves by real time, since the game stands still behind it.</summary>
internal sealed class AdvertCard
{
    private const float EntranceSeconds = 0.35f;
    private const float ArtHeight = 130f;

    private static readonly Vector2[] ExtraPlaces = [new(-370, 190), new(370, 170), new(-350, -150), new(360, -170)];

    private readonly Canvas canvas = Overlay.Open("Advert", Overlay.CardOrder);
    private readonly bool isRewarded;
    private readonly float seconds;
    private readonly Image art;
    private readonly Image[] extras;
    private readonly ProgressBar countdown;
    private float elapsed;
    /// <summary>
    /// No countdown shows -1, so the first Advance always writes the caption.
    /// </summary>
    private int shownSeconds = -1;

    public AdvertCard(PlayingTip tip, bool isRewarded, float seconds, Action close)
    {
        this.isRewarded = isRewarded;
        this.seconds = seconds;
        canvas.Sky(Color.Lerp(tip.Color, Theme.Night, 0.65f), tip.Color);
        canvas.Rays(2400f, Color.White.WithAlpha(0.1f)).At(0f, ArtHeight);
        canvas.AdvertMark("ADVERT", 240f, 80f).At(Anchor.TopLeft, 160f, -90f);
        canvas.CloseButton().At(Anchor.TopRight, -90f, -90f).Named("Close advert").OnClick(close);
        canvas.Image(Assets.Data<PlayingTips>().Logo, 640f, 300f).At(Anchor.Top, 0f, -320f);

        var scene = canvas.Group("Art").At(0f, ArtHeight);
        scene.Image("ui/circle", 580f).Tinted(Color.White.WithAlpha(0.16f));
        scene.Image("ui/circle", 490f).Tinted(Theme.Sand);
        art = scene.Image(tip.Art, 390f, 390f);
        // At most four extras are taken, one for each place; a tip with fewer leaves places empty.
        extras = [.. tip.Extras.Take(ExtraPlaces.Length).Select(sprite => scene.Image(sprite, 170f, 170f))];

        var panel = canvas.Panel(920f, 330f, Theme.Cream).At(0f, -440f);
        panel.Ribbon(tip.Title, 800f).At(Anchor.Top, 0f, 0f);
        panel.InkText(tip.Text, 44f).Sized(820f, 200f).At(0f, -20f);

        countdown = canvas.Bar(800f, 72f, isRewarded ? Theme.Yellow : Theme.Lavender).At(Anchor.Bottom, 0f, 240f);
        countdown.Caption.FontSize = 42f;
        if (isRewarded)
        {
            countdown.Image("icons/gift", 128f).At(Anchor.Right, 0f, 8f);
            canvas.Text("Close early and there is no reward", 34f).At(Anchor.Bottom, 0f, 145f);
        }

        // Sets positions, bar and caption before the first frame is drawn.
        Advance(0f);
    }

    /// <summary>
    /// Reads only the two numbers, so it still answers after Remove has destroyed the canvas. A
    /// card of 0 seconds is over from the start.
    /// </summary>
    public bool IsOver => elapsed >= seconds;

    public void Advance(float realDelta)
    {
        elapsed += realDelta;
        var entrance = Ease.OutBack.At(elapsed / EntranceSeconds);
        art.LocalScale = new Vector3(0.6f + 0.4f * entrance);
        art.LocalAngle = 4f * MathF.Sin(elapsed * 3f);
        for (var i = 0; i < extras.Length; i++)
        {
            // Each extra slides out from the centre to its place, then bobs by 14 units, 1.7
            // radians out of step with the one before.
            extras[i].AnchoredPosition = ExtraPlaces[i] * entrance + Vector2.UnitY * 14f * MathF.Sin(elapsed * 4f + i * 1.7f);
            extras[i].LocalScale = new Vector3(entrance);
        }

        // Testing IsOver first also avoids dividing by zero when the card lasts 0 seconds.
        countdown.Value = IsOver ? 1f : elapsed / seconds;
        // Rounds up and stops at 1: of 5 seconds, 0.5 elapsed shows 5, 4.2 shows 1, and the
        // caption never reads 0.
        var secondsLeft = Math.Max(1, (int)MathF.Ceiling(seconds - elapsed));
        if (secondsLeft != shownSeconds)
        {
            shownSeconds = secondsLeft;
            countdown.Caption.Text = isRewarded ? $"Reward in {secondsLeft}" : $"Closes in {secondsLeft}";
        }
    }

    public void Remove() => canvas.DestroyNow();
}
