using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Game.Framework.PlayerData;

/// <summary>The player's balances.</summary>
public enum TypeItem
{
    Coin,
    Key,
    Gem,
}

/// <summary>Earns and spends the balances. It never refuses: whoever spends compares the price first.</summary>
/// <remarks>
/// The label that each change carries says at the call what it is for; it is neither stored nor sent. A payment is
/// committed as its frame ends, together with the goods that the same frame grants.
/// </remarks>
public sealed class Profile
{
    private static PlayerDataManager Store => PlayerDataManager.Instance;

    public long GetGold() => Store.GetGold();

    public int GetGem() => Store.GetGem();

    public int GetKey() => Store.GetKey();

    public void AddGold(long goldBonus, string analytic)
    {
        Store.SetGold(GetGold() + goldBonus);
        Store.NotifyChanged(TypeItem.Coin);
        CommitIfPaid(goldBonus);
    }

    public void AddGem(int gemBonus, string analytic)
    {
        Store.SetGem(GetGem() + gemBonus);
        Store.NotifyChanged(TypeItem.Gem);
        CommitIfPaid(gemBonus);
    }

    /// <summary>Only the finding of a single key is announced.</summary>
    public void AddKey(int amount, string analytic)
    {
        Store.SetKey(GetKey() + amount);
        if (amount == 1)
        {
            Store.NotifyChanged(TypeItem.Key);
        }

        CommitIfPaid(amount);
    }

    // A payment is saved as its frame ends, with the goods that the same frame grants, so that a crash keeps both or neither.
    private static void CommitIfPaid(long change)
    {
        if (change < 0)
        {
            Commits.AtEndOfFrame();
        }
    }
}
