/*
 * Creates the elements of the heads-up display and hands them to one UiIngame, which is returned.
 * Build places the stat bar, shade, flash and side buttons itself, and calls a helper for each
 * larger piece: clock, experience bar, boss bar, warning and steering hint. Elements are created
 * in the order written, those in the initializer included, so moving a line can change what lies
 * over what. Only layout and starting state are decided here; the behaviours attached along the
 * way do the moving and counting.
 */
using Marvek.Kelvane.Game.Framework.Shell;

namespace Marvek.Kelvane.Game.Run.Hud;

/// <summary>Lays out the heads-up display.</summary>
public static class HudLayout
{
    /// <summary>
    /// Offsets from the top edge are negative downwards. The experience bar and the boss bar share
    /// BarY and so sit at the same height.
    /// </summary>
    private const float BarWidth = 1016f, BarY = -214f, CounterWidth = 232f, CounterX = -144f;
    private const float SideX = 98f, SideY = -312f, SideSize = 100f, CaptionY = -14f;

    /// <summary>The shade from the top edge that keeps the crowd from competing with the clock and the counters.</summary>
    private const float ShadeHeight = 440f;

    public static UiIngame Build(Element parent)
    {
        Element root = parent.Page("Heads-up display");
        UiStatBar statBar = StatBarLayout.Build(root);
        // Placed by its middle, so half its height below the edge makes its top meet the edge: 440
        // high, centred at -220.
        root.Image("ui/fade", Screen.Width, ShadeHeight).Tinted(Theme.Ink.WithAlpha(0.55f))
            .At(Anchor.Top, 0f, -ShadeHeight / 2f).Fit = ImageFit.Stretch;
        Image flash = root.Solid(Theme.Cream);
        // Fully clear at the start, so that it hides nothing until its alpha is raised.
        flash.Alpha = 0f;

        KitButton fps = root.IconButton("icons/fps", size: SideSize).At(Anchor.TopLeft, SideX, SideY);
        KitButton levelUp = root.IconButton("icons/arrow-up", ButtonStyle.Blue, SideSize).At(Anchor.TopRight, -SideX, SideY);
        levelUp.Image("icons/video", 56f).At(Anchor.TopLeft, 4f, -8f);
        Caption(levelUp, 148f).Text = "Level up";
        // Laid over the level-up button as a sibling, not a child. ButtonBlock shows it only while
        // time is left and sets its fill to the share remaining, so at 2.5 of 5 seconds half the
        // circle is covered.
        Image cover = root.Image("ui/circle", 72f).Tinted(Theme.Ink.WithAlpha(0.8f)).At(Anchor.TopRight, -SideX, SideY + 7f);
        cover.Fill = ImageFill.Radial;

        return root.Add(new UiIngame
        {
            UiStatBar = statBar,
            BoomFlash = flash,
            BtnPause = root.IconButton("icons/pause").At(Anchor.TopLeft, SideX, -88f),
            BtnFps = fps,
            TxtFps = Caption(fps, 76f),
            BtnLevelupAds = levelUp,
            BlockBtnLevelupAds = root.Add(new ButtonBlock(levelUp, cover, cover.Text("", Theme.HeadingSize))),
            BtnMagnet = root.IconButton("pickups/magnet", size: SideSize).At(Anchor.Left, SideX, 0f).Hidden(),
            BtnTest = root.IconButton("icons/question", size: SideSize).At(Anchor.Right, -SideX, 0f).Hidden(),
            TxtCoinCounter = root.Add(new RollingCount(root.GoldTally(CounterWidth).At(Anchor.TopRight, CounterX, -60f))),
            TxtDeadCounter = root.Add(new RollingCount(root.KillTally(CounterWidth).At(Anchor.TopRight, CounterX, -138f))),
            UiTimeCounter = Clock(root.Page("Clock")),
            UiExpDisplay = ExperienceBar(root.Page("Experience")),
            UiBossHealth = BossBar(root.Page("Boss health")),
            UiWarning = Warning(root.Page("Warning")),
            TutHand = SteeringHint(root),
        });
    }

    /// <summary>
    /// Returns the label and not the pill around it, so that the caller can set the text at once or
    /// hand the label on to be filled later.
    /// </summary>
    private static Label Caption(Element button, float width) =>
        button.Image("ui/pill", width, 40f).Tinted(Theme.Ink).At(Anchor.Bottom, 0f, CaptionY).Text("", Theme.SmallSize);

    private static UiTimeCounter Clock(Element page) =>
        page.Add(new UiTimeCounter(page.Text("00:00", 86f).Sized(450f, 110f).At(Anchor.Top, 0f, -88f))
        {
            IsAutoSetSortingLayer = false,
        });

    /// <summary>
    /// Gauge builds its trace in either case and here only switches it off; otherwise a pale strip
    /// would linger whenever the bar fell back.
    /// </summary>
    private static UiExpDisplay ExperienceBar(Element page)
    {
        ProgressBar bar = page.Bar(BarWidth, 48f, Theme.Mint).At(Anchor.Top, 0f, BarY);
        bar.Caption.FontSize = 40f;
        return page.Add(new UiExpDisplay(page.Add(new Gauge(bar, hasTrace: false))) { IsAutoSetSortingLayer = false });
    }

    private static UiBossHealth BossBar(Element page)
    {
        // Narrower by 50 and moved right by 25, so its right end stays level with the experience
        // bar's, at 25 + 966 / 2 = 508 from the middle. The left end gives up 50, which makes room
        // for the skull.
        ProgressBar bar = page.Bar(BarWidth - 50f, 56f, Theme.Red).At(Anchor.Top, 25f, BarY).SpringingIn();
        bar.Image("icons/skull", 92f).At(Anchor.Left, -12f, 0f).Pulsing(0.07f, 0.8f);
        // The trace closes on the new share at rate 3 against the bar's 24: a tenth of a second
        // after a blow the bar has about 9% of the way left and the trace about 74%, and that
        // difference shows the loss.
        return page.Add(new UiBossHealth(page.Add(new Gauge(bar, hasTrace: true))) { IsAutoSetSortingLayer = false });
    }

    private static UiWarning Warning(Element page)
    {
        // Half as wide again as the screen, so the banner's ends lie a quarter of a screen beyond
        // each side.
        Element banner = page.Group("Banner", Screen.Width * 1.5f, 150f).At(Anchor.Top, 0f, -520f).SpringingIn();
        return page.Add(new UiWarning
        {
            IsAutoSetSortingLayer = false,
            ImgNormal = HazardBand(banner, Theme.Amber, "icons/warning"),
            ImgBoss = HazardBand(banner, Theme.Red, "icons/skull"),
            TxtWarning = banner.Text("", 72f).Sized(680f, 100f).Pulsing(0.04f, 0.6f),
        });
    }

    /// <summary>
    /// Both bands fill the same banner, one for each kind of warning. The backing is mostly ink, so
    /// that the tapes and icons in the full colour stand out from it.
    /// </summary>
    private static Image HazardBand(Element banner, Color color, string icon)
    {
        const float TapeHeight = 28f, IconX = 420f, TapeSeconds = 0.5f;
        Image band = banner.Solid(Color.Lerp(Theme.Ink, color, 0.35f).WithAlpha(0.8f));
        // Each pass makes one tape and one icon: -1 gives the lower tape and the left icon, 1 the
        // upper tape and the right icon.
        foreach (float side in (float[])[-1f, 1f])
        {
            Image tape = band.Image("hud/hazard", banner.Size.X, TapeHeight).Tinted(color).At(0f, side * banner.Size.Y / 2f);
            tape.Fit = ImageFit.Repeat;
            // The sign of side makes the two tapes run in opposite directions, at 2 units of
            // offset a second.
            tape.Add(new TapeRunner(tape, side / TapeSeconds));
            band.Image(icon, 108f).At(side * IconX, 0f).Pulsing(0.1f, 0.6f);
        }

        return band;
    }

    private static Element SteeringHint(Element root)
    {
        const int Points = 32;
        Element hint = root.Group("Steering hint").At(Anchor.Bottom, 0f, 330f).Hidden();
        hint.Text("Drag to move", 60f).At(0f, 270f).Pulsing();
        hint.Text("or use WASD or the arrow keys").At(0f, 196f);
        Element fingertip = hint.Group("Fingertip");
        // Shifted off the group's origin, because the group is what follows the path and the
        // finger's tip, not the picture's middle, should trace it.
        fingertip.Image("icons/hand", 170f).At(20f, -77f);
        // One point more than the steps, so the last falls on the first and the loop closes. The
        // height swings twice for each swing sideways: step 4 is near (134, 70), step 8 at (190,
        // 0), and step 16 is back in the middle.
        Vector3[] figureOfEight = [.. Enumerable.Range(0, Points + 1)
            .Select(i => i * MathF.Tau / Points)
            .Select(angle => new Vector3(190f * MathF.Sin(angle), 70f * MathF.Sin(2f * angle), 0f))];
        hint.Add(new TutHand { Paths = figureOfEight, TransHands = fingertip });
        return hint;
    }

    /// <summary>
    /// Scrolls the pattern and leaves the picture in place; a negative speed runs it the other way.
    /// </summary>
    private sealed class TapeRunner(Image tape, float speed) : Behaviour
    {
        protected override void OnFrame() => tape.RepeatOffset += speed * Time.Delta;
    }
}
