using Marvek.Kelvane.Game.Framework.Results;
using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Game.Meta.CosmeticShop;
using Marvek.Kelvane.Game.Meta.DailyReward;
using Marvek.Kelvane.Game.Meta.KeyChests;
using Marvek.Kelvane.Game.Meta.Lobby;
using Marvek.Kelvane.Game.Meta.Navigation;
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Game.Meta.Settings;
using Marvek.Kelvane.Game.Meta.Shop;
using Marvek.Kelvane.Game.Meta.TopBar;
using Marvek.Kelvane.Game.Meta.Wheel;

namespace Marvek.Kelvane.Game.Framework.Screens;

/// <summary>The registry of the lobby's screens, the joystick and the curtain.</summary>
public sealed class UiController : Behaviour
{
    public required UiLoading UiLoading { get; init; }
    public required Joystick Joystick { get; init; }

    public required UiMainLobby UiMainLobby { get; init; }
    public required UiNavigationBar UiNavigationBar { get; init; }
    public required UiTopBlock UiTopBlock { get; init; }
    public required UISetting UISetting { get; init; }

    public required UiYennorShop UiYennorShop { get; init; }
    public required UiNotEnough UiNotEnough { get; init; }

    public required UiQuest UiQuest { get; init; }
    public required UiDailyReward UiDailyReward { get; init; }
    public required LuckyWheel LuckyWheel { get; init; }
    public required PopupRewardEndGame PopupRewardEndGame { get; init; }

    public required ShopCharacter ShopCharacter { get; init; }
    public required PopupChestKey PopupChestKey { get; init; }
    public required PopupShowRewards PopupShowRewards { get; init; }

    public required UiWin UiWin { get; init; }
    public required UiLose UiLose { get; init; }

    /// <summary>Tells the player, in a passing toast, why something cannot be had.</summary>
    public void PopupNotEnough(string text) => UiNotEnough.Init(text);
    /// <summary>A routine, for the caller to run, that sets the navigation bar's lock after a delay.</summary>
    public IEnumerator<Wait> ToggleNavBarTransiting(bool isToggle, float delay)
    {
        yield return Yielders.Get(delay);
        UiNavigationBar.ToggleIsTransiting(isToggle);
    }

    public void OpenShopCharacter() => ShopCharacter.Show(true);

    /// <summary>Opens the wheel through its tab where it can, so that the next tab closes it.</summary>
    public void OpenLuckyWheel()
    {
        UiNavigationBar.OnClickBtnNavBar(UiNavigationBar.Tab(ButtonNavBarType.GACHA), isSound: false);
        LuckyWheel.Show(true);
    }

    /// <summary>Shows a cosmetic prize, unless another is shown. An offer is owed from the moment its steps are spent, so
    /// one that finds the popup busy still waits in the save for it to close; a prize already given, which the popup would
    /// only show, is not shown. An offer stays owed while it is on screen.</summary>
    public void OpenPopupReward(RewardEndGame reward, TypeDialogReward type)
    {
        if (!PopupRewardEndGame.IsShow)
        {
            PopupRewardEndGame.Show(true);
            PopupRewardEndGame.Init(reward, type);
        }
    }

    /// <summary>Shows the offer that has waited longest, unless the popup shows another; called again when it closes.</summary>
    public void OpenWaitingOffer()
    {
        if (!PopupRewardEndGame.IsShow && OwedOffers.TryPeek(out RewardEndGame? offer))
        {
            OpenPopupReward(offer, TypeDialogReward.END_GAME);
        }
    }

    public void OpenLoading(bool isLoading)
    {
        if (isLoading)
        {
            UiLoading.OpenLoading();
        }
        else
        {
            UiLoading.CloseLoading();
        }
    }
}
