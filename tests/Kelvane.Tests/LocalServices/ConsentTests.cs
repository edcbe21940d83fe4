/*
 * Runs the whole game with the consent form switched on. One test answers it, restarts and checks
 * which logs exist; the other makes storing the answer fail and checks that the splash still
 * passes.
 */
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Game.Framework.Startup;

namespace Marvek.Kelvane.Tests.LocalServices;

/// <summary>The consent form at the start of the whole game.</summary>
public sealed class ConsentTests
{
    [Theory]
    [InlineData("Allow", true)]
    [InlineData("Decline", false)]
    public void TheFormHoldsUpTheFirstLaunchOnlyAndItsAnswerIsHonoured(string answer, bool keepsLogs)
    {
        using var game = new GameDriver(asksConsent: true);
        // Ten seconds without an answer must not get past loading.
        game.Advance(10f);
        Assert.False(LoadingStartManager.Instance.IsHandedOver);
        game.Tap(answer);
        game.PassSplash();

        game.Restart();
        // Nothing is tapped after the restart, so the stored answer must serve. Waiting for the
        // app-open advert gives the revenue log something to record.
        game.AdvanceUntil(() => game.Platform.CardOnScreen == AdFormat.AppOpen);
        game.PassSplash();
        Assert.Equal((keepsLogs, keepsLogs), (game.Save.Exists("analytics.jsonl"), game.Save.Exists("revenue.jsonl")));
    }

    [Fact]
    public void AnAnswerThatCannotBeStoredStillLetsTheGameStart()
    {
        using var game = new GameDriver(asksConsent: true);
        game.Save.ChangesLeft = 0;
        game.Advance(1f);
        game.Tap("Allow");
        game.PassSplash();
    }
}
