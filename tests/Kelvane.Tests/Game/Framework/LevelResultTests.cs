/*
 * Checks the win and lose screens by tapping their buttons as a player would and reading the gold,
 * the level result and the current LevelManager. Each test opens a screen through GameDriver, then
 * advances time, because payment, closing and reloading may come later than the tap.
 */
using Marvek.Kelvane.Game.Framework.Levels;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tests.Game.Framework;

public sealed class LevelResultTests : IDisposable
{
    private readonly GameDriver game = new();

    private static UiController Ui => GameManager.Instance.UiController;
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_multiplied_gold_costs_a_video_from_the_second_level_on(int level, bool costsVideo)
    {
        game.OpenLevelWin(level, gold: 250);
        // On level 1 the plain collect button cannot be tapped, leaving just the multiplied
        // reward, which is paid without a video.
        Assert.Equal(costsVideo, game.CanTap("COLLECT 250"));
        game.Tap("Multiply");
        // With a video the gold is still 0 right after the tap; without one it is already there.
        Assert.Equal(costsVideo, Player.GetGold() == 0);

        game.AdvanceUntil(() => !Ui.UiWin.IsShow);
        Assert.Equal(250 * Ui.UiWin.ForceBar.GetValue(), Player.GetGold());
    }

    [Fact]
    public void Collecting_pays_once_and_loads_the_level_again()
    {
        game.OpenLevelWin(displayLevel: 2, gold: 250);
        LevelManager before = LevelManager.Instance;
        game.Tap("COLLECT 250");
        // The second tap goes to the button's place on the screen instead of its label, so it
        // tests that an impatient double tap pays no second 250.
        game.Tap(Ui.UiWin.BtnCollectGold.ScreenPosition);
        Assert.False(game.CanTap("Multiply"));

        game.Advance(1.5f);
        Assert.Equal((250, false), (Player.GetGold(), Ui.UiWin.IsShow));
        Assert.NotSame(before, LevelManager.Instance);
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(4, false, true)]
    [InlineData(4, true, false)]
    public void A_win_asks_for_a_rating_once_from_the_fourth_level(int level, bool wasAsked, bool asks)
    {
        if (wasAsked)
        {
            Player.SetShowRate();
        }

        game.OpenLevelWin(level, gold: 1);
        // An open rating request covers the Multiply button, which is how the test sees it. The
        // flag is already set once the request shows, so it cannot come twice.
        Assert.Equal((asks, asks || wasAsked), (!game.CanTap("Multiply"), Player.GetShowRate()));
    }

    [Fact]
    public void A_video_revives_the_lost_level()
    {
        game.OpenLevelLose();
        LevelManager.Instance.Result = LevelResult.Lose;
        game.Tap("Revive");
        game.AdvanceUntil(() => !Ui.UiLose.IsShow);
        Assert.Equal(LevelResult.NotDecided, LevelManager.Instance.Result);
    }

    [Fact]
    public void The_retry_comes_late_and_the_revive_runs_out_anew_at_each_opening()
    {
        game.OpenLevelLose();
        game.Advance(2f);
        // Showing the screen again must restart both timers. Retry is still locked 3.2 seconds
        // later, although 5.2 have passed since the first opening.
        Ui.UiLose.Show(true);
        game.Advance(3.2f);
        Assert.False(Ui.UiLose.BtnRetry.Interactable);
        game.Advance(6.5f);
        // Revive is still offered 9.7 seconds after the second opening and gone at 10.2. Counted
        // from the first opening, it would have run out by now.
        Assert.True(game.CanTap("Revive"));
        game.Advance(0.5f);
        Assert.False(game.CanTap("Revive"));

        LevelManager before = LevelManager.Instance;
        game.TapAndSettle("Retry");
        Assert.False(Ui.UiLose.IsShow);
        Assert.NotSame(before, LevelManager.Instance);
    }
}
