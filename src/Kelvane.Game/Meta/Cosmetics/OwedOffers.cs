using System.Diagnostics.CodeAnalysis;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Game.Meta.Cosmetics;

/// <summary>Cosmetic offers whose steps are spent and that have not been shown yet, the first earned first.</summary>
/// <remarks>They are kept in the save, so that quitting before an offer appears does not lose it.</remarks>
public static class OwedOffers
{
    private const string Key = "OwedRewardOffers";

    public static void Add(RewardEndGame reward)
    {
        List<OwedOffer> owed = Load();
        owed.Add(new OwedOffer(reward.Type, reward.Id, reward.NumberCoinReplace));
        Records.Save(Key, owed);
    }

    /// <summary>Takes the offer that has waited longest out of the save, to be shown now.</summary>
    public static bool TryTake([NotNullWhen(true)] out RewardEndGame? reward)
    {
        List<OwedOffer> owed = Load();
        reward = owed.Count > 0 ? owed[0].ToReward() : null;
        if (reward is not null)
        {
            owed.RemoveAt(0);
            Records.Save(Key, owed);
        }

        return reward is not null;
    }

    private static List<OwedOffer> Load() => Records.LoadList<OwedOffer>(Key, IsSound);

    private static bool IsSound(OwedOffer offer) =>
        offer.NumberCoinReplace >= 0 && PlayerDataManager.Instance.DataTextureSkin.Has(offer.Type, offer.Id);
}

/// <summary>How an owed offer is stored: the cosmetic, and the gold that stands in for it once it is owned.</summary>
public sealed record OwedOffer(TypeEquipment Type, int Id, int NumberCoinReplace)
{
    public RewardEndGame ToReward() => new() { Type = Type, Id = Id, NumberCoinReplace = NumberCoinReplace };
}
