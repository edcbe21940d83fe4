/*
 * Checks a driver that acts on a one-scene kit page as a player would: a tap that cannot land
 * throws with its reason, a drag scrolls, and a wait has a limit. xUnit builds a new instance for
 * each test, so the constructor's single step gives each one a freshly started scene, and Dispose
 * ends that game.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Tools.Sandbox;

namespace Marvek.Kelvane.Tests.Tools;

/// <summary>The driver can do what a player can, and no more.</summary>
public sealed class GameDriverTests : IDisposable
{
    private readonly GameDriver game = new(scenes: [KitScene.Definition]);

    public GameDriverTests() => game.Step();

    [Fact]
    public void ATapFailsWithItsReasonWhileThePlayerCouldNotMakeIt()
    {
        Assert.Contains("no \"Nowhere\"", Refusal("Nowhere"));
        Assert.Contains("out of view", Refusal("Row 8"));
        game.Tap("Open");
        game.Advance(1f);
        Assert.True(game.Sees("takes colour where"));
        Assert.Contains("covered by", Refusal("Row 1"));

        game.Tap("Close");
        game.Tap("Row 1");
        Assert.True(game.Sees("Chose 1"));

        // The drag of 550 units scrolls the list, so the row that was refused above can now be
        // tapped.
        game.Drag(new Vector2(540f, 350f), new Vector2(540f, 900f), seconds: 1f);
        game.Advance(2f);
        game.Tap("Row 8");
        Assert.True(game.Sees("Chose 8"));
    }

    [Fact]
    public void ARestartKeepsTheSaveAndTheClockAndNothingElse()
    {
        game.Tap("Row 2");
        Preferences.SetInt("kept", 5);
        // One second before midnight: the two seconds played after the restart reach 2 January
        // only if the clock kept this setting.
        game.Clock.Now = new DateTime(2030, 1, 1, 23, 59, 59);

        game.Restart();
        game.Advance(2f);

        Assert.Equal(5, Preferences.GetInt("kept", 0));
        Assert.Equal(new DateTime(2030, 1, 2), Time.LocalNow.Date);
        Assert.True(game.Sees("Nothing chosen"));
    }

    [Fact]
    public void WaitingInVainFails() =>
        Assert.Throws<DriverException>(() => game.AdvanceUntil(() => game.Sees("Never"), limit: 0.1f));

    public void Dispose() => game.Dispose();

    private string Refusal(string text) => Assert.Throws<DriverException>(() => game.Tap(text)).Message;
}
