namespace Marvek.Kelvane.Game.Meta.Rewards;

/// <summary>The two balances that rewards are paid in.</summary>
public enum MoneyType
{
    COIN,
    GEM,
}
