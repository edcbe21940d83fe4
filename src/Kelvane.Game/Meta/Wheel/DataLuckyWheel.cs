using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Game.Meta.Wheel;

/// <summary>What a slot of the wheel pays.</summary>
public enum TypeGift
{
    GOLD = 0,
    SKIN = 5,
    PET = 6,
    GEM = 7,
}

/// <summary>The wheel's prizes, clockwise from the top.</summary>
[DataFile("rewards/wheel.json")]
public sealed class DataLuckyWheel : IValidated
{
    public const int Slots = 8;

    public required int NumberSpinDaily { get; init; }
    public required IReadOnlyList<DataRewardLuckyWheel> ListDataRewrds { get; init; }

    /// <summary>Draws a slot; all are equally likely.</summary>
    public int GetIdLuckyWheel() => Rng.Range(0, ListDataRewrds.Count);

    public void Validate(ContentCheck check)
    {
        check.Require(ListDataRewrds.Count == Slots, $"the wheel has exactly {Slots} slots");
        foreach (DataRewardLuckyWheel slot in ListDataRewrds)
        {
            if (slot.Cosmetic is { } cosmetic)
            {
                DataTextureSkin.Require(check, cosmetic.Type, cosmetic.Id);
            }

            check.Require(slot.Payout > 0, $"a {slot.Type} slot pays nothing");
        }
    }
}

/// <summary>One slot of the wheel.</summary>
public sealed class DataRewardLuckyWheel
{
    public required TypeGift Type { get; init; }

    /// <summary>Which skin or pet.</summary>
    public int IdType { get; init; }

    public int Amount { get; init; }
    public int NumberCoinReplace { get; init; }

    /// <summary>The skin or pet; null for gold and gems.</summary>
    public RewardEndGame? Cosmetic => Type switch
    {
        TypeGift.SKIN => new RewardEndGame { Type = TypeEquipment.Skin, Id = IdType },
        TypeGift.PET => new RewardEndGame { Type = TypeEquipment.Pet, Id = IdType },
        _ => null,
    };

    /// <summary>The gold or gems of the slot, or the gold for a cosmetic that is already owned.</summary>
    public int Payout => Type is TypeGift.GOLD or TypeGift.GEM ? Amount : NumberCoinReplace;
}
