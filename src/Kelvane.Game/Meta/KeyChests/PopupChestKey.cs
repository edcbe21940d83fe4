/*
 * Runs the chest room and keeps the state that its chests share: how many videos were watched and
 * whether the prize is out. Init resets both and passes the room to every chest; each opened chest
 * then calls SetLayoutKey, which redraws the keys and decides on the buttons. A finished video
 * adds keys and, if it is the first, makes the prize due. Closing the room brings back the main
 * lobby.
 */
using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Game.Meta.KeyChests;

/// <summary>The room of chests that cost a key each. Videos give more keys, and the first brings the big prize.</summary>
public sealed class PopupChestKey : UICanvas
{
    public const int KeysPerVideo = 3;
    private const int MostVideos = 2;

    public required IReadOnlyList<Element> ListObjKeys { get; init; }
    public required IReadOnlyList<ItemChest> ListChest { get; init; }
    public required Image ImgIconReward { get; init; }
    public required Button BtnVideo { get; init; }

    /// <summary>Leaves and forfeits the keys.</summary>
    public required Button BtnClose { get; init; }

    /// <summary>Leaves and keeps the keys.</summary>
    public required Button BtnDone { get; init; }

    public int NumberWatchVideo { get; private set; }
    public bool IsOpenPrize { get; set; }

    private static GameManager Game => GameManager.Instance;

    public void Init(RewardEndGame reward)
    {
        Game.SoundManager.PlaySoundReward();
        (IsOpenPrize, NumberWatchVideo) = (false, 0);
        BtnDone.SetActive(false);
        BtnVideo.SetActive(false);
        ShowKeys(ListObjKeys.Count);
        ImgIconReward.Sprite = reward.Icon;
        foreach (ItemChest chest in ListChest)
        {
            chest.Init(this, reward);
        }
    }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (!IsShow)
        {
            Game.UiController.UiMainLobby.Show(true);
        }
    }

    public void SetLayoutKey()
    {
        int keys = Game.Profile.GetKey();
        ShowKeys(keys);
        // Done waits for the first chest opened after the second video, since OnRewardedVideo
        // doesn't come through here. It then shows even with keys left.
        BtnDone.SetActive(NumberWatchVideo >= MostVideos);
        BtnVideo.SetActive(keys <= 0 && NumberWatchVideo < MostVideos);
    }

    protected override void OnCreated()
    {
        BtnDone.OnTap(OnBackPressed);
        BtnClose.OnTap(() =>
        {
            Game.Profile.AddKey(-Game.Profile.GetKey(), ItemChest.Source);
            OnBackPressed();
        });
        BtnVideo.OnTap(() => OrbiskAdManager.ShowAdsReward(OnRewardedVideo, Helper.VideoRewardChestKey));
    }

    private void OnRewardedVideo()
    {
        // A video that ends after the room has closed neither adds keys nor counts.
        if (!IsShow)
        {
            return;
        }

        Game.Profile.AddKey(KeysPerVideo, Helper.VideoRewardChestKey);
        // The video button is offered only when the keys have run out, so the new ones fill the
        // row: 0 + 3 = 3.
        ShowKeys(ListObjKeys.Count);
        NumberWatchVideo++;
        BtnVideo.SetActive(false);
    }

    private void ShowKeys(int count)
    {
        foreach ((int index, Element key) in ListObjKeys.Index())
        {
            key.SetActive(index < count);
        }
    }
}
