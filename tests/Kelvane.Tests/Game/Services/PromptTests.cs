/*
 * Drives the popups and notices through the game's own buttons and checks what they leave behind.
 * Each test calls Start first or after preparing the save, lets game time pass so that a popup is
 * ready, taps, and then looks at the screen or the stored preference. Settings and save folder are
 * those of the base class's game, so they must be changed before the step that reads them.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Framework.Shell;

namespace Marvek.Kelvane.Tests.Game.Services;

/// <summary>The rating popup, the advert consent popup and the notices about the save.</summary>
public sealed class PromptTests : ServicesTest
{
    [Theory]
    [InlineData(4, true, false)]
    [InlineData(5, true, true)]
    [InlineData(5, false, false)]
    public void OnlyFiveStarsLeadToTheReviewAndThePopupAlwaysCloses(int stars, bool isOnline, bool reviews)
    {
        Settings.NetworkReachable = isOnline;
        Start();
        PopupRateGame.Instance.Show();
        Game.Advance(0.5f);
        Assert.False(Game.CanTap("Rate"));
        // Tapping five first and then the wanted number shows that a lower choice takes stars
        // back: after 5 and then 4, four are filled.
        Game.Tap("Star 5");
        Game.Tap($"Star {stars}");
        Assert.Equal(stars, PopupRateGame.Instance.Stars.Count(star => star.Sprite!.Name == "icons/star"));

        Game.Tap("Rate");
        Game.Advance(0.5f);
        Assert.Equal(reviews, Game.Sees("Thank you!"));
        if (reviews)
        {
            Game.Tap("OK");
            Game.Advance(0.1f);
        }

        Assert.False(Game.Sees("Enjoying Kelvane?") || WaitingCanvas.Instance.IsShow);
    }

    [Theory]
    [InlineData("Agree", 1)]
    [InlineData("No thanks", 2)]
    public void TheAdvertConsentPopupIsOfferedOnceAndStoresItsAnswer(string button, int stored)
    {
        Start();
        // The popup is built by hand on a canvas of its own, since the test needs the object to
        // ask IsChecked before and after the tap.
        var popup = PopupGDPR.Build(SceneManager.Current.ActiveRoot.AddChild(new Canvas("Test")));
        Assert.False(popup.IsChecked());
        Game.Advance(0.5f);
        Game.Tap(button);

        Assert.True(popup.IsChecked());
        Assert.False(popup.IsShow);
        Assert.Equal((stored, stored == 1), (Preferences.GetInt("agreeGDPR"), PopupGDPR.HasAgreed));
    }

    [Fact]
    public void ThePlayerIsToldOfADamagedSaveAndOnceOfAFullDisk()
    {
        Game.Save.WriteText("kelvane.save", "scrambled");
        // The restart makes the game load the scrambled save. With no changes left after it,
        // writes to the folder are refused too, so both notices are due.
        Game.Restart();
        Game.Save.ChangesLeft = 0;
        Start();

        foreach (var title in (string[])["Save damaged", "Cannot save"])
        {
            Game.Advance(5f);
            Assert.True(Game.Sees(title));
            Game.Tap("Close notice");
        }

        // Writes are still refused during these ten seconds, so a notice repeated for each failure
        // would show here.
        Game.Advance(10f);
        Assert.False(Game.CanTap("Close notice"));
    }
}
