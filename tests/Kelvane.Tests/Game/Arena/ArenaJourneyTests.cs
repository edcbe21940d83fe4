/*
 * Plays the arena through the game's own buttons with a GameDriver, from the lobby through the
 * colour choice and the fight to the result and back. A match begins its clock only once a colour
 * screen is answered, so tests tap "Wear" or "Fight!" before expecting time to pass. Leave ends
 * several of the visits and checks that the lobby is usable again. Match objects belong to one
 * visit: after a retry or a new entry the reference must be fetched anew.
 */
using System.Runtime.CompilerServices;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Autoplay;

namespace Marvek.Kelvane.Tests.Game.Arena;

/// <summary>Whole visits to the arena, from the lobby and back.</summary>
public sealed class ArenaJourneyTests : IDisposable
{
    private readonly GameDriver game = new();

    private static UiMarvekYennor Screens => GameManager.Instance.UiMarvekYennor;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AMatchIsPlayedToItsEndWithFightersGrowingAndDying()
    {
        ArenaGameplayManager match = game.StartMatch();
        // Counted before the fight, as Rivals shrinks when fighters die; at least three must be
        // gone by the end.
        int rivals = match.Rivals().Length;

        // Whether the bot survives depends on the seed; the whole two minutes should not.
        match.Player.CombatController.IsInvulnerable = true;
        new ArenaBot(game, match).Play();
        game.AwaitArenaEnd();

        Assert.InRange(rivals, 10, 20);
        Assert.InRange(match.Rivals().Length, 0, rivals - 3);
        Assert.True(match.CompetitorManager.GetTopThree()[0].Points > 400);
        Leave("No thanks");
    }

    [Fact]
    public void AChosenColourIsWornAndTheClockWaitsForIt()
    {
        game.UnlockArena();
        ArenaGameplayManager match = game.EnterArena();
        // Taken before the tap, since the offers are read again afterwards for the rivals'
        // colours.
        Color chosen = Screens.UIChooseColors.ArrItems[0].Color;
        Assert.Equal(0f, match.ArenaTimer.ElapsedTime);

        game.TapAndWatch("Wear");
        game.Advance(0.5f);

        Assert.Equal(chosen, match.Player.CompetitorInfo.Color);
        Assert.Equal(
            Screens.UIChooseColors.ArrItems.Select(offer => offer.Color),
            match.Rivals()[..3].Select(rival => rival.CompetitorInfo.Color));
        Assert.True(game.Sees("01:59"));
    }

    [Fact]
    public void EveryWinOffersBothButtonsAndAMovingBarAndPaysWhatTheBarShows()
    {
        game.UnlockArena();
        // The second round shows that the offer is not just for a first win.
        for (int win = 0; win < 2; win++)
        {
            ArenaGameplayManager match = game.EnterArena();
            game.Tap("Fight!");
            Array.ForEach(match.Rivals(), match.Player.CombatController.Kill);
            game.AwaitArenaEnd();
            game.AdvanceUntil(() => game.Sees("+20000"), limit: 1f);
            // The wait ends on the frame that shows +30000, so the tap that follows collects that
            // amount and not another position of the bar.
            game.AdvanceUntil(() => game.Sees("+30000"), limit: 2f);
            Assert.True(game.CanTap("No thanks"));
            long gold = GameManager.Instance.Profile.GetGold();

            Leave("Collect");

            Assert.Equal(gold + 30_000, GameManager.Instance.Profile.GetGold());
        }
    }

    [Fact]
    public void TheFirstMatchIsOnTheMeadowAndRetriesThenDealTheDeck()
    {
        game.UnlockArena();
        // Map 0 comes first, then the deck in its order, copied before any match is entered.
        string[] maps = ["0", .. GameManager.Instance.ArrArenaMapIndex.Select(index => index.ToString())];
        ArenaGameplayManager match = game.EnterArena();
        foreach (string map in maps)
        {
            Assert.Same(Assets.Named<ArenaMapInfo>(map).Sprite, match.ArenaMap.Ground.Tile);
            game.Tap("Fight!");
            // The player's death ends the match as a loss, which leads to "Retry".
            match.Rivals()[0].Kill(match.Player.CombatController);
            game.AwaitArenaEnd();
            game.TapAndWatch("Retry");
            match = game.AwaitColourChoice();
        }
    }

    [Fact]
    public void ThreeMatchesAndARunLeaveNothingBehind()
    {
        game.UnlockArena();
        WeakReference first = Visit();
        // Counted after one visit, so what a first visit makes only once does not pass for a
        // leftover.
        int objects = SceneManager.Current.AllObjects().Count();
        WeakReference[] matches = [first, Visit(), Visit()];
        GC.Collect();

        Assert.Equal(objects, SceneManager.Current.AllObjects().Count());
        Assert.DoesNotContain(matches, match => match.IsAlive);

        game.Tap("PLAY");
        game.AdvanceUntil(() => YennorGameplayManager.Instance.GameplayTimer.IsCounting);
        game.Advance(3f);
        Assert.Equal(ViewPlane.Ground, Camera.Main.Plane);
        // A run after the matches must find no live arena behaviour, and the arena must open again
        // after the run.
        Assert.DoesNotContain(SceneManager.Current.FindAll<Behaviour>(), live => live.GetType().Namespace!.Contains(".Arena"));
        YennorGameplayManager.Instance.BackToLobby();
        game.Advance(3f);
        Visit();
    }

    /// <summary>
    /// Inlined, the local match could stay reachable from the caller's frame and survive the
    /// collection, failing the test. In a method of its own it is gone on return, and the weak
    /// reference does not hold it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Visit()
    {
        ArenaGameplayManager match = game.EnterArena();
        game.Tap("Fight!");
        match.Player.CombatController.IsInvulnerable = true;
        new ArenaBot(game, match).Play(until: 12f);
        // Opens the leaving prompt, declines it, then opens it again for the "Leave" that follows.
        game.TapAndSettle("icons/home", "Stay", "icons/home");
        Leave("Leave");
        return new WeakReference(match);
    }

    private void Leave(string button)
    {
        game.TapAndWatch(button);
        game.Advance(1f);
        Assert.Null(App.Find<ArenaGameplayManager>());
        Assert.True(game.CanTap("PLAY") && game.CanTap("Shop tab"));
        // Neither the joystick nor the shared background may stay on over the lobby.
        Assert.False(GameManager.Instance.UiController.Joystick.IsEnabled || Screens.UiSharedBackground.IsShow);
    }
}
