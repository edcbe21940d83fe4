using Marvek.Kelvane.Game.Meta.Shop;

namespace Marvek.Kelvane.Game.Meta.Tutorial;

/// <summary>The gift that opens the tutorial and pays for its other steps.</summary>
[DataFile("rewards/first-time.json")]
public sealed class FirstTimeReward : IValidated
{
    public required int GemAmount { get; init; }
    public required int GoldAmount { get; init; }

    /// <summary>Blueprints of each kind.</summary>
    public required int DesignAmount { get; init; }

    public required D_YennorShop Shop { get; init; }

    public void Validate(ContentCheck check) =>
        check.Require(GemAmount >= Shop.AdvanceCratePrice, "the gems must pay for the advance crate that the tutorial opens");
}
