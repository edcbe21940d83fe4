using System.Diagnostics.CodeAnalysis;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Game.Meta.Cosmetics;

/// <summary>Cosmetic offers whose steps are spent and that the player has not answered yet, the first earned first.</summary>
/// <remarks>
/// They are kept in the save until the player declines one or its video's reward is paid, so that quitting or a crash
/// before then, while an offer is on screen or its video plays, brings it back at the next start.
/// </remarks>
public static class OwedOffers
{
    private const string Key = "OwedRewardOffers";

    /// <summary>Owes an offer whose steps are spent; one that is owed already stays owed once.</summary>
    /// <remarks>An answer settles one owed offer, so an offer owed twice would come back after the player has answered it.</remarks>
    public static void Add(RewardEndGame reward)
    {
        List<OwedOffer> owed = Load();
        OwedOffer offer = OwedOffer.Of(reward);
        if (!owed.Contains(offer))
        {
            owed.Add(offer);
            Records.Save(Key, owed);
        }
    }

    /// <summary>The offer that has waited longest, to be shown now; it stays owed until <see cref="Settle"/>.</summary>
    public static bool TryPeek([NotNullWhen(true)] out RewardEndGame? reward)
    {
        List<OwedOffer> owed = Load();
        reward = owed.Count > 0 ? owed[0].ToReward() : null;
        return reward is not null;
    }

    /// <summary>Takes an offer that the player has answered out of the save, in the commit that holds the answer.</summary>
    /// <remarks>An offer that was shown without being owed settles nothing.</remarks>
    public static void Settle(RewardEndGame reward)
    {
        List<OwedOffer> owed = Load();
        if (owed.Remove(OwedOffer.Of(reward)))
        {
            Records.Save(Key, owed);
        }
    }

    private static List<OwedOffer> Load() => Records.LoadList<OwedOffer>(Key, IsSound);

    private static bool IsSound(OwedOffer offer) =>
        offer.NumberCoinReplace >= 0 && PlayerDataManager.Instance.DataTextureSkin.Has(offer.Type, offer.Id);
}

/// <summary>How an owed offer is stored: the cosmetic, and the gold that stands in for it once it is owned.</summary>
public sealed record OwedOffer(TypeEquipment Type, int Id, int NumberCoinReplace)
{
    public static OwedOffer Of(RewardEndGame reward) => new(reward.Type, reward.Id, reward.NumberCoinReplace);

    public RewardEndGame ToReward() => new() { Type = Type, Id = Id, NumberCoinReplace = NumberCoinReplace };
}
