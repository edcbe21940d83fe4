/*
 * Shows the icon and number of one wheel slot, and resets its own rotation late in each frame to
 * cancel the turn of the disc it hangs on.
 */
namespace Marvek.Kelvane.Game.Meta.Wheel;

/// <summary>One prize on the wheel, which stays upright while the wheel turns.</summary>
public sealed class RewardLuckyWheel : Behaviour
{
    public required Image IconReward { get; init; }
    public required Label TxtNumberCoin { get; init; }

    public void Init(DataRewardLuckyWheel data)
    {
        DataTexture icons = PlayerDataManager.Instance.DataTexture;
        Sprite money = data.Type == TypeGift.GEM ? icons.IconGemLuckyWheel : icons.IconCoinLuckyWheel;
        IconReward.Sprite = data.Cosmetic?.Icon ?? money;
        TxtNumberCoin.Text = $"{data.Payout}";
        // Hidden only for a cosmetic not yet owned; gold, gems and owned cosmetics show their
        // payout.
        TxtNumberCoin.SetActive(data.Cosmetic is not { IsOwned: false });
    }

    protected override void OnLateFrame() => Owner.Rotation = Quaternion.Identity;
}
