namespace Marvek.Kelvane.Game.Meta.Shop;

/// <summary>Takes the shop's payments, and never more than the player has.</summary>
public static class Till
{
    /// <summary>Takes a price in gold or gems, or else tells the player what is lacking.</summary>
    public static bool TryPay(CurrencyType currency, int price, string analytic)
    {
        GameManager game = GameManager.Instance;
        bool isGold = currency == CurrencyType.GOLD;
        if ((isGold ? game.Profile.GetGold() : game.Profile.GetGem()) < price)
        {
            game.UiController.PopupNotEnough(isGold ? "NOT ENOUGH GOLD" : "NOT ENOUGH GEM");
            return false;
        }

        if (isGold)
        {
            game.Profile.AddGold(-price, analytic);
        }
        else
        {
            game.Profile.AddGem(-price, analytic);
        }

        return true;
    }
}
