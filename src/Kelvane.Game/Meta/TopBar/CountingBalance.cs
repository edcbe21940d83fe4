/*
 * Animates one balance for UiTop and GoldPurse: Show records each number it draws, so a CountTo
 * that interrupts another goes on from what is visible, say from 150 when a count from 100 to 200
 * was halfway.
 */
namespace Marvek.Kelvane.Game.Meta.TopBar;

/// <summary>An amount on a counter that runs from the number on screen to each new one while its icon pulses.</summary>
internal sealed class CountingBalance
{
    private const float CountSeconds = 0.3f, PulseScale = 1.4f, SwellSeconds = 0.1f, SettleSeconds = 0.05f;

    private readonly Counter counter;
    private readonly Func<long, string> format;
    private long shown;
    private Tween? count;

    public CountingBalance(Counter counter, long amount, Func<long, string> format)
    {
        (this.counter, this.format) = (counter, format);
        Show(amount);
    }

    public void CountTo(long amount)
    {
        // Copied first, because each step changes the shown number while the interpolation needs a
        // fixed start.
        long from = shown;
        count?.Stop();
        count = counter.Tween(CountSeconds, t => Show((long)double.Lerp(from, amount, t))).Then(() => Show(amount));

        Image icon = counter.Icon;
        icon.StopTweens();
        icon.TweenScale(PulseScale, SwellSeconds).Then(() => icon.TweenScale(1f, SettleSeconds));
    }

    private void Show(long amount)
    {
        shown = amount;
        counter.Amount.Text = format(amount);
    }
}
