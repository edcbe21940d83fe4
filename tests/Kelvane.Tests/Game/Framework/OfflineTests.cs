/*
 * Runs the game with the platform's network flag switched off and reads the outcome as a pair:
 * whether the offline title is on screen and what Time.Scale is.
 */
namespace Marvek.Kelvane.Tests.Game.Framework;

public sealed class OfflineTests
{
    private const string Title = "You are offline";

    [Fact]
    public void The_game_stands_still_behind_a_panel_until_the_network_is_back()
    {
        using var game = new GameDriver();
        game.OpenLobby();

        game.Platform.Settings.NetworkReachable = false;
        // The panel and the zero time scale must be there 10.1 seconds after the network goes, and
        // gone 1.1 seconds after it returns.
        game.Advance(10.1f);
        Assert.Equal((true, 0f), (game.Sees(Title), Time.Scale));

        game.Platform.Settings.NetworkReachable = true;
        game.Advance(1.1f);
        Assert.Equal((false, 1f), (game.Sees(Title), Time.Scale));
    }

    [Fact]
    public void With_the_check_switched_off_a_game_that_starts_offline_still_reaches_the_lobby()
    {
        using var game = new GameDriver();
        // Written before OpenLobby, so the lobby is reached with the check already off.
        game.Save.WriteText("remote-config.json", """{"config_check_internet": false}""");
        game.Platform.Settings.NetworkReachable = false;

        game.OpenLobby();
        game.Advance(11f);

        Assert.Equal((false, 1f), (game.Sees(Title), Time.Scale));
    }
}
