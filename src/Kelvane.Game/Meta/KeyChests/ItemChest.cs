/*
 * Handles a tap on a chest, from the key check to the payout. Init must supply the room and the
 * reward first; until then a tap does nothing. OnClickBtnChest picks gold or the big prize from
 * the room's shared state, shows and books it, takes one key and has the room refresh its keys and
 * buttons.
 */
using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Game.Meta.KeyChests;

/// <summary>One chest of the room: for a key it gives a little gold, or the big prize when that is due.</summary>
public sealed class ItemChest : Behaviour
{
    public const string Source = "chest_key";

    private (PopupChestKey Room, RewardEndGame Prize)? stock;

    /// <summary>The closed chest.</summary>
    public required Button BtnChest { get; init; }

    /// <summary>The open chest with its gold.</summary>
    public required Element ObjRewardCoin { get; init; }

    /// <summary>The big prize in its glory.</summary>
    public required Element ObjPrize { get; init; }

    public required Image ImgIconReward { get; init; }
    public required Label TxtAmountCoin { get; init; }
    public required Sparkles Burst { get; init; }

    private static GameManager Game => GameManager.Instance;

    public void Init(PopupChestKey popupChestKey, RewardEndGame reward)
    {
        stock = (popupChestKey, reward);
        BtnChest.SetActive(true);
        ObjRewardCoin.SetActive(false);
        ObjPrize.SetActive(false);
        TxtAmountCoin.SetActive(false);
    }

    protected override void OnCreated() => BtnChest.Clicked += OnClickBtnChest;

    private void OnClickBtnChest()
    {
        if (stock is not var (room, prize))
        {
            return;
        }

        if (Game.Profile.GetKey() <= 0)
        {
            PopupDialogCanvas.Instance.Show("Not Enough Key");
            return;
        }

        Game.SoundManager.PlaySoundReward();
        BtnChest.SetActive(false);
        Burst.Play(Theme.Yellow);
        // The prize is due from the first video on, until one chest has given it. With one video
        // watched, the next chest gives the prize and those after it give gold.
        if (room.NumberWatchVideo < 1 || room.IsOpenPrize)
        {
            ObjRewardCoin.SetActive(true);
            Pay(Helper.GetRandomGoldReward());
        }
        else
        {
            room.IsOpenPrize = true;
            GivePrize(prize);
        }

        // The key must be gone before SetLayoutKey reads the balance: the last one takes it from 1
        // to 0, and only then can the video button appear.
        Game.Profile.AddKey(-1, Source);
        room.SetLayoutKey();
    }

    private void GivePrize(RewardEndGame prize)
    {
        PlayerDataManager player = Game.PlayerDataManager;
        ImgIconReward.Sprite = prize.Icon;
        ObjPrize.SetActive(true);
        if (prize.IsOwned)
        {
            Pay(prize.NumberCoinReplace);
        }
        else
        {
            player.SetUnlockSkin(prize.Type, prize.Id);
        }

        // Runs for an owned prize too, so a payout in gold also moves on to the next reward index.
        player.SetCurrentIndexRewardEndGame(player.GetCurrentIndexRewardEndGame() + 1);
    }

    private void Pay(int gold)
    {
        TxtAmountCoin.Text = $"+{gold}";
        TxtAmountCoin.SetActive(true);
        Game.Profile.AddGold(gold, Source);
    }
}
