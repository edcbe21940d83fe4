/*
 * Follows the end-of-run reward from the step counted when the progress screen opens to the offer
 * that the last step earns. An earned offer is owed until it is declined or its video has paid, so
 * the tests interrupt it with runs, other popups, restarts and kills. ShowEarnedOffer brings up
 * the first offer, and AssertShownOnlyOnce proves that one refusal settles it for good. Sprites
 * are compared by reference to tell which offer is on screen.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Tests.Game.Meta.Cosmetics;

public sealed class RewardProgressTests
{
    private static PopupRewardEndGame Popup => GameManager.Instance.UiController.PopupRewardEndGame;


    /// <summary>
    /// Opening adds one step before the bar is drawn: 0 stored steps of 3 give 33%, and 1 gives
    /// 66%. A surplus, as with 5, stops at 100%. The index 99 lies outside the data and falls back
    /// to 0. Completing the bar sets the steps back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "33%", 0, 1, false)]
    [InlineData(99, 1, "66%", 0, 2, false)]
    [InlineData(1, 2, "100%", 1, 0, true)]
    [InlineData(1, 5, "100%", 1, 0, true)]
    public void EachOpeningIsAStepAndTheLastBringsTheOfferEvenAfterClosing(
        int index, int steps, string percent, int indexAfter, int stepsAfter, bool isOffered)
    {
        using var game = new GameDriver();
        PlayerDataManager player = PlayerDataManager.Instance;
        player.SetCurrentIndexRewardEndGame(index);
        game.OpenRewardProgress(steps);
        game.TapAndSettle("Continue");

        UiController ui = GameManager.Instance.UiController;
        Assert.Equal((percent, isOffered), (ui.PopupShowRewards.Progress.Bar.Caption.Text, ui.PopupRewardEndGame.IsShow));
        Assert.Equal((indexAfter, stepsAfter), (player.GetCurrentIndexRewardEndGame(), player.GetProcessReceiveRewardEndGame()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOfferWaitsForAPlayerWhoHasGoneIntoARunEvenIfTheGameIsKilledThere(bool isKilled)
    {
        using var game = new GameDriver();
        game.OpenRewardProgress(steps: 5);
        // Tap does not wait for the screen to settle, so PLAY is pressed before the offer has had
        // time to appear. Settling here would show the offer in the lobby and miss the case.
        game.Tap("Continue");
        game.Tap("PLAY");
        game.Advance(3f);
        Assert.False(Popup.IsShow);

        if (isKilled)
        {
            game.CrashAndRestart();
            game.PassSplash();
        }
        else
        {
            game.TapAndSettle("icons/pause", "Home", "Yes");
        }

        Assert.True(Popup.IsShow);
        AssertShownOnlyOnce(game);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOfferEarnedWhileThePopupIsOpenWaitsForItToCloseOrForTheNextLaunch(bool isKilled)
    {
        using var game = new GameDriver();
        RewardEndGame earned = PlayerDataManager.Instance.DataRewardEndGame.Datas[0];
        game.OpenRewardProgress(steps: earned.NumberWin - 1);
        // The popup is filled with a cosmetic of another kind, so its icon cannot be the earned
        // one. If the earned reward is a pet this takes a hat, otherwise a pet.
        TypeEquipment otherKind = earned.Type == TypeEquipment.Pet ? TypeEquipment.Hat : TypeEquipment.Pet;
        game.Tap("Continue");
        var prize = new RewardEndGame { Type = otherKind, Id = 1 };
        // This opens the popup before the earned offer gets to it, so the offer finds it occupied
        // and has to wait.
        GameManager.Instance.UiController.OpenPopupReward(prize, TypeDialogReward.LUCKY_WHEEL);
        game.Advance(2f);
        Assert.NotSame(earned.Icon, Popup.ImgIcon.Sprite);

        if (isKilled)
        {
            game.CrashAndRestart();
            game.PassSplash();
        }
        else
        {
            game.TapAndSettle("CLAIM");
        }

        Assert.True(Popup.IsShow);
        Assert.Same(earned.Icon, Popup.ImgIcon.Sprite);
        AssertShownOnlyOnce(game);
    }

    /// <summary>A close or a kill while an offer is on screen, or during its video, or just after its video has paid.</summary>
    [Theory]
    [InlineData("on screen", false, true)]
    [InlineData("on screen", true, true)]
    [InlineData("in its video", false, true)]
    [InlineData("in its video", true, true)]
    [InlineData("paid", true, false)]
    public void AnOfferStaysOwedUntilItIsDeclinedOrItsVideoPaid(string moment, bool isKilled, bool isOfferedAgain)
    {
        using var game = new GameDriver();
        RewardEndGame earned = ShowEarnedOffer(game);
        if (moment != "on screen")
        {
            game.Tap("GET IT");
            // One step lets the video's card come up. Without it the restart would hit the offer
            // itself and repeat the "on screen" case.
            game.Step();
            Assert.NotNull(game.Platform.CardOnScreen);
        }

        if (moment == "paid")
        {
            // No time passes between the end of the video and the kill, so the unlock must already
            // be saved by then.
            game.WatchAdvert();
        }

        if (isKilled)
        {
            game.CrashAndRestart();
        }
        else
        {
            game.Restart();
        }

        game.PassSplash();
        game.Advance(2f);
        // Exactly one of the two must hold: the offer comes back, or the cosmetic is owned. Both
        // would pay twice, and neither would lose the reward.
        Assert.Equal((isOfferedAgain, !isOfferedAgain), (Popup.IsShow, earned.IsOwned));
        if (isOfferedAgain)
        {
            Assert.Same(earned.Icon, Popup.ImgIcon.Sprite);
            AssertShownOnlyOnce(game);
        }
    }

    /// <summary>An offer on screen that is asked to show again, or whose steps are counted again before it is answered.</summary>
    [Theory]
    [InlineData("shown")]
    [InlineData("earned")]
    public void AnOfferIsOwedOnceHoweverOftenItComes(string again)
    {
        using var game = new GameDriver();
        RewardEndGame earned = ShowEarnedOffer(game);

        UiController ui = GameManager.Instance.UiController;
        if (again == "shown")
        {
            ui.OpenPopupReward(earned, TypeDialogReward.END_GAME);
        }
        else
        {
            // Puts the count one short again, so that CountStep completes the same reward a second
            // time while its offer is still unanswered.
            PlayerDataManager.Instance.SetProcessReceiveRewardEndGame(earned.NumberWin - 1);
            Assert.True(ui.PopupShowRewards.Progress.CountStep());
        }

        game.Advance(2f);
        Assert.Same(earned.Icon, Popup.ImgIcon.Sprite);
        // A duplicate in the owed offers would come up after the single refusal or after the
        // restart.
        AssertShownOnlyOnce(game);
    }

    [Fact]
    public void AnOwedOfferOfNoKnownCosmeticIsDroppedAndTheNextShown()
    {
        using var game = new GameDriver();
        game.OpenLobby();
        // The list is written under a running game and takes effect at the restart. Hat 9999 has
        // no entry in the data and is dropped, which raises the repair message; hat 2 behind it
        // must still be offered.
        Records.Save("OwedRewardOffers", (OwedOffer[])[new(TypeEquipment.Hat, 9999, 50), new(TypeEquipment.Hat, 2, 50)]);
        game.Restart();
        game.PassSplash();
        game.Advance(2f);

        Assert.True(game.Sees("Save repaired"));
        Assert.True(Popup.IsShow);
        Assert.Same(PlayerDataManager.Instance.DataTextureSkin.Hats[2], Popup.ImgIcon.Sprite);
        AssertShownOnlyOnce(game);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void TheRatingFlagGoesByTheUnlockedChapter(int ratingLevel, bool isSet)
    {
        using var game = new GameDriver();
        // The configuration has to be in place before the progress screen opens. With chapter 1
        // unlocked, a configured level of 2 sets the flag and 3 does not.
        game.Save.WriteText("remote-config.json", $$"""{"config_show_rate_game": {{ratingLevel}}}""");
        YennorDataManager.Instance.SetUnlockedChapterLevel(1);
        game.OpenRewardProgress(steps: 0);
        Assert.Equal(isSet, PlayerDataManager.Instance.GetShowRate());
    }

    /// <summary>Spends the steps of the first offer on the progress screen, and returns it as it is shown.</summary>
    private static RewardEndGame ShowEarnedOffer(GameDriver game)
    {
        RewardEndGame earned = PlayerDataManager.Instance.DataRewardEndGame.Datas[0];
        // One step short, because opening the screen counts the last one: with NumberWin at 3, it
        // starts from 2.
        game.OpenRewardProgress(steps: earned.NumberWin - 1);
        game.Tap("Continue");
        game.Advance(2f);
        Assert.True(Popup.IsShow);
        return earned;
    }

    /// <summary>Declines the offer on screen, and finds it gone, also after a restart.</summary>
    private static void AssertShownOnlyOnce(GameDriver game)
    {
        game.TapAndSettle("No thanks");
        Assert.False(Popup.IsShow);
        // The restart shows that the refusal was saved, not just that the popup was closed.
        game.Restart();
        game.PassSplash();
        game.Advance(2f);
        Assert.False(Popup.IsShow);
    }
}
