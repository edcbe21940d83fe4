/*
 * Plays the chest room through the interface, checking where the prize lies, what keys buy and
 * what is left on closing. A test sets ownership first, enters with a number of keys, and then
 * taps through Open and WatchVideo. Open measures a chest by the change in the player's gold, so a
 * refused tap and a cosmetic prize both read as 0.
 */
using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Tests.Game.Meta.Cosmetics;

public sealed class ChestRoomTests : IDisposable
{
    private static readonly RewardEndGame Prize = new() { Type = TypeEquipment.Hat, Id = 3, NumberCoinReplace = 900 };

    private readonly GameDriver game = new();

    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static int KeysShown => GameManager.Instance.UiController.PopupChestKey.ListObjKeys.Count(key => key.IsActive);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 900)]
    public void ThePrizeIsInTheFirstChestAfterAVideoAndTwoVideosAreTheMost(bool isOwned, long prizeGold)
    {
        // The prize must be owned before the room opens: the second chest then pays its 900
        // replacement gold instead of the hat.
        if (isOwned)
        {
            Player.SetUnlockSkin(Prize.Type, Prize.Id);
        }

        game.OpenChestRoom(keys: 1, Prize);
        Assert.InRange(Open(1), 100, 249);
        Assert.Equal(0, Open(2));
        Assert.True(game.Sees("Not Enough Key"));
        game.TapAndSettle("OK");

        WatchVideo();
        Assert.Equal((prizeGold, true, 2), (Open(2), Prize.IsOwned, KeysShown));
        Assert.All([Open(3), Open(4)], gold => Assert.InRange(gold, 100, 249));

        WatchVideo();
        Assert.All([Open(5), Open(6)], gold => Assert.InRange(gold, 100, 249));
        game.TapAndSettle("Done");
        // One key is left: 1 + 3 + 3 gained, six chests opened.
        Assert.Equal((1, 1, true), (Player.GetKey(), Player.GetCurrentIndexRewardEndGame(), game.CanTap("PLAY")));
    }

    [Fact]
    public void MoreKeysThanIconsShowEveryIconAndClosingForfeitsThem()
    {
        game.OpenChestRoom(keys: 10, Prize);
        Open(1);
        // Nine keys remain but only three icons can light.
        Assert.Equal((9, 3, false), (Player.GetKey(), KeysShown, game.CanTap("+3 keys")));
        game.TapAndSettle("Close");
        Assert.Equal(0, Player.GetKey());
    }

    /// <summary>Taps a chest and returns the gold that it gave.</summary>
    private long Open(int chest)
    {
        long before = Player.GetGold();
        game.TapAndSettle($"Chest {chest}");
        return Player.GetGold() - before;
    }

    private void WatchVideo()
    {
        game.TapAndSettle("+3 keys");
        game.WatchAdvert();
        game.Advance(1f);
    }
}
