/*
 * Covers the parts of the user interface that open, close and cover one another: screens, popups,
 * the waiting overlay, the loading curtain and the multiplier bar. A test builds what it needs on
 * its own canvas, acts by calls or simulated taps, and lets the driver run the time that
 * animations and time-outs take. The message dialog and the waiting overlay are not built here but
 * reached through their Instance.
 */
using Marvek.Kelvane.Game.Framework.Shell;

namespace Marvek.Kelvane.Tests.Game.Framework;

public sealed class ScreenTests : IDisposable
{
    private readonly GameDriver game = new(scenes: []);
    /// <summary>
    /// Has to stay below the driver: initialisers run in textual order, and the active root belongs
    /// to the game that the driver starts.
    /// </summary>
    private readonly Canvas canvas = SceneManager.Current.ActiveRoot.AddChild(new Canvas("Test"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Opening_an_open_screen_only_brings_it_to_the_front()
    {
        UICanvas first = canvas.Page("First").Add(new UICanvas()), second = canvas.Page("Second").Add(new UICanvas());
        int opened = 0;
        first.ActionOpen += () => opened++;

        first.Show(true);
        second.Show(true);
        // Moves the open screen to the end of Children, which is the front, without raising
        // ActionOpen a second time.
        first.Show(true);

        Assert.Equal([second.Owner, first.Owner], canvas.Children);
        Assert.Equal(1, opened);
    }

    /// <summary>
    /// Disabling wins over destroying: with both flags set the screen survives. With neither set it
    /// survives too, and in all three cases it ends up inactive.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public void Closing_destroys_only_a_screen_that_is_not_to_be_disabled(bool disable, bool destroy, bool survives)
    {
        UICanvas screen = canvas.Page("Screen")
            .Add(new UICanvas { IsDisableWhenClosed = disable, IsDestroyWhenClosed = destroy });
        screen.Show(true);
        screen.OnBackPressed();
        game.Step();

        Assert.Equal((survives, false), (screen.Exists(), screen.Owner.IsActive));
    }

    [Fact]
    public void A_popup_closes_from_its_background_and_the_dialog_from_its_button()
    {
        Element page = canvas.Page("Popup");
        UICanvasPopup popup = page.Add(new UICanvasPopup { BtnBG = page.Scrim() });
        popup.Show(true);
        PopupDialogCanvas.Instance.Show("No Video!");
        game.Advance(0.5f);
        // This tap at (20, 20) misses the OK button and must not get through to the popup's
        // background while the dialog is up, so both stay open.
        game.Tap(new Vector2(20f));
        Assert.Equal((true, true), (game.Sees("No Video!"), popup.IsShow));

        // The dialog has to go first; after that a tap on the background closes the popup.
        game.Tap("OK");
        game.Tap("Scrim");

        Assert.Equal((false, false), (game.Sees("No Video!"), popup.IsShow));
    }

    [Fact]
    public void Only_the_latest_time_out_of_the_waiting_overlay_fires_and_none_after_it_is_hidden()
    {
        List<string> fired = [];
        WaitingCanvas.Instance.Show("", () => fired.Add("replaced"), 1f);
        // Takes the place of the first time-out, which must stay silent although its 1 second is
        // also over when 2.1 have passed.
        WaitingCanvas.Instance.Show("", () => fired.Add("latest"), 2f);
        game.Advance(2.1f);
        Assert.False(WaitingCanvas.Instance.Owner.IsActive);

        WaitingCanvas.Instance.Show("", () => fired.Add("hidden"), 1f);
        WaitingCanvas.Instance.Hide();
        game.Advance(2f);

        Assert.Equal(["latest"], fired);
    }

    [Fact]
    public void A_curtain_that_is_opened_while_it_closes_stays_up()
    {
        UiLoading curtain = ShellLayout.Curtain(canvas);
        curtain.OpenLoading();
        game.Advance(1f);
        curtain.CloseLoading();
        game.Advance(0.3f);
        // Comes 0.3 seconds into the closing. The full second that follows shows that the rest of
        // the closing is dropped and does not hide the curtain later.
        curtain.OpenLoading();
        game.Advance(1f);
        Assert.Equal((true, 1f), (curtain.Holder.IsActive, curtain.Holder.Alpha));

        curtain.CloseLoading();
        game.Advance(1f);
        Assert.False(curtain.Holder.IsActive);
    }

    /// <summary>
    /// The share is the handle's place along the bar, from 0 to 1. The multiplier is 2 at both ends
    /// and 6 in the middle, with 4 in between.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.21f, 4)]
    [InlineData(0.5f, 6)]
    [InlineData(1f, 2)]
    public void The_multiplier_is_the_one_under_the_handle(float share, int multiplier)
    {
        ForceBar bar = ForceBarLayout.Build(canvas, 0f);
        bar.Handle.AnchoredPosition = new Vector2(share * bar.Length, 0f);

        Assert.Equal(multiplier, bar.GetValue());
    }

    [Fact]
    public void A_stopped_multiplier_bar_moves_again_when_its_screen_next_opens()
    {
        UICanvas screen = canvas.Page("Win").Add(new UICanvas());
        ForceBar bar = ForceBarLayout.Build(screen.Rect, 0f);
        screen.Show(true);
        game.Advance(0.4f);
        bar.StopRunning();
        // Stopped 0.4 seconds after opening, the handle rests on 6, so one value is seen. Closing
        // and reopening the screen sets it going again, with no call on the bar itself.
        Assert.Equal([6], ValuesOverTwoSeconds(bar));

        screen.Show(false);
        screen.Show(true);

        Assert.Equal([2, 4, 6], ValuesOverTwoSeconds(bar));
    }

    /// <summary>
    /// Takes 20 samples, 0.1 seconds apart. The sorted set drops repeats and puts the values in
    /// rising order, so the result does not depend on where the handle started or which way it
    /// moved.
    /// </summary>
    private SortedSet<int> ValuesOverTwoSeconds(ForceBar bar)
    {
        SortedSet<int> values = [];
        for (int i = 0; i < 20; i++)
        {
            game.Advance(0.1f);
            values.Add(bar.GetValue());
        }

        return values;
    }
}
