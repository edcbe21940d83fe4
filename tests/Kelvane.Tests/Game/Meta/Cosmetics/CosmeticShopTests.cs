/*
 * Buys, previews and wears cosmetics in the wardrobe as a player would, with gold, videos or a
 * wheel prize. The tests tap captions, so a price or a progress text such as "1/3" also finds the
 * item's button. Skin then reads the stored skin beside the previewed one, which tells a purchase
 * from a mere look.
 */
using Marvek.Kelvane.Game.Meta.Characters;
using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Game.Meta.CosmeticShop;

namespace Marvek.Kelvane.Tests.Game.Meta.Cosmetics;

public sealed class CosmeticShopTests : IDisposable
{
    private const int Knight = 1, Robot = 2, Pirate = 4, Mummy = 7;

    private readonly GameDriver game = new();

    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static UiController Ui => GameManager.Instance.UiController;
    private static ShopContent Skins => Ui.ShopCharacter.Contents[0];

    /// <summary>The skin that is stored, and the one on the preview.</summary>
    private static (int Worn, int Shown) Skin =>
        (Player.GetIdEquipSkin(TypeEquipment.Skin), ((AvatarSkinChanger)Ui.ShopCharacter.SkinChanger).TypeSkin);

    public void Dispose() => game.Dispose();

    [Fact]
    public void GoldBuysOnlyWhenItIsEnoughAndTheLobbyHeroWearsThePurchase()
    {
        game.OpenWardrobe(gold: 2499);
        game.TapAndSettle("2500");
        Assert.True(game.Sees("Not enough gold"));
        // With nothing worn the stored id is -1 while the preview shows 0, so the two differ even
        // before a purchase.
        Assert.Equal((2499, (-1, 0)), (Player.GetGold(), Skin));

        Player.SetGold(2500);
        game.TapAndSettle("2500");
        Assert.Equal((0, (Knight, Knight)), (Player.GetGold(), Skin));
        game.TapAndSettle("Take off");
        Assert.Equal((-1, 0), Skin);
        Assert.False(game.Sees("Not enough gold"));

        game.TapAndSettle("Equip", "Close");
        Assert.Equal((0, Knight), (Player.GetGold(), GameManager.Instance.LobbyManager.Hero.SkinCharacter.TypeSkin));
    }

    [Fact]
    public void EachVideoPreviewsAndTheLastOneUnlocks()
    {
        game.OpenWardrobe(gold: 0);
        // The caption counts videos already watched. All three preview the robot, but the stored
        // skin stays -1 until the third.
        foreach ((string progress, int worn) in new[] { ("0/3", -1), ("1/3", -1), ("2/3", Robot) })
        {
            game.TapAndSettle(progress);
            game.WatchAdvert();
            game.Advance(1f);
            Assert.Equal((worn, Robot), Skin);
        }

        Assert.True(game.CanTap("Take off"));
    }

    [Fact]
    public void APurchaseKeepsThePageAndATabStartsOnItsFirst()
    {
        game.OpenWardrobe(gold: 12_000);
        // The 12000 item is out of reach on the first page, so the drag to the left has to come
        // before the tap.
        Assert.False(game.CanTap("12000"));
        game.Drag(new Vector2(900f, 780f), new Vector2(200f, 780f));
        game.Advance(1f);
        game.TapAndSettle("12000");
        Assert.Equal(((Mummy, Mummy), 1), (Skin, Skins.CurrentIndex));

        game.TapAndSettle("Hats", "Skins");
        Assert.True(Skins.CurrentIndex == 0 && game.CanTap("2500"));
    }

    [Fact]
    public void AWheelPrizeLeadsToTheWheelAndIsOwnedOnReturnWhileATriedOneIsGone()
    {
        game.OpenWardrobe(gold: 0);
        game.TapAndSettle(Skins.ItemSkins[0].BtnView);
        // Viewing changes the preview only; nothing is stored.
        Assert.Equal((-1, Knight), Skin);
        game.TapAndSettle("Spin");
        Assert.True(Ui.LuckyWheel.IsShow && !Ui.ShopCharacter.IsShow);
        game.TapAndSettle("Battle tab");
        Assert.False(Ui.LuckyWheel.IsShow);

        // The unlock stands in for winning on the wheel. Reopening must show the pirate, not the
        // knight tried earlier.
        Player.SetUnlockSkin(TypeEquipment.Skin, Pirate);
        Ui.OpenShopCharacter();
        game.Advance(1f);
        Assert.Equal(((Pirate, Pirate), true, false), (Skin, game.CanTap("Take off"), game.CanTap("Spin")));
    }
}
