using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Lobby;
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Game.Meta.Shop;

namespace Marvek.Kelvane.Game.Meta.Navigation;

/// <summary>The lobby's tabs, from left to right.</summary>
public enum ButtonNavBarType
{
    SHOP,
    EQUIPMENT,
    BATTLE,
    CASTLE,
    GACHA,
}

/// <summary>The lobby's bottom bar: each tab opens its screen and closes the one before.</summary>
public sealed class UiNavigationBar : UICanvas
{
    private static readonly string[] TabEvents =
    [
        "on_click_btn_navbar_shop",
        "on_click_btn_navbar_equipment",
        "on_click_btn_navbar_main",
        "on_click_btn_navbar_quest",
        "on_click_btn_navbar_gacha",
    ];

    private static readonly int[] StepsBeforeBattleTab =
        [TutorialStep.CollectReward, TutorialStep.AdvanceCrate, TutorialStep.Equip];

    private ItemNavBar? currentItemNavBar;
    private UICanvas? currentUiCanvas;

    /// <summary>In the order of <see cref="ButtonNavBarType"/>.</summary>
    public required IReadOnlyList<ItemNavBar> ListItemNavBars { get; init; }

    public required Element NotiShop { get; init; }
    public required Element NotiEquipment { get; init; }
    public required Element NotiCastle { get; init; }

    /// <summary>Taps are ignored while this is set. The screen that a tab opens has to release it.</summary>
    public bool IsTransiting { get; private set; }

    /// <summary>How far the selected tab stands over the top of the bar, and over the end of the lists that the bar covers.
    /// It is known from the start, as a tab's screen may open before the bar is first shown.</summary>
    public float Rise => ListItemNavBars.Max(tab => tab.Rise);

    /// <summary>False from the moment a run or a match is chosen.</summary>
    public bool IsTabOpen => IsShow && currentUiCanvas is { IsShow: true };

    private static GameManager Game => GameManager.Instance;

    public ItemNavBar Tab(ButtonNavBarType type) => ListItemNavBars[(int)type];

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            IsTransiting = false;
            Game.UiController.UiYennorShop.Init();
            Init();
        }

        Game.UiController.UiTopBlock.Show(IsShow);
    }

    public void BackToLobby()
    {
        Show(true);
        OnClickBtnNavBar(Tab(ButtonNavBarType.BATTLE), isSound: true);
    }

    /// <summary>What a screen's own back button does: the selection follows, if the screen was opened as a tab.</summary>
    public void LeaveForMainLobby(UICanvas screen)
    {
        if (screen == currentUiCanvas)
        {
            OnClickBtnNavBar(Tab(ButtonNavBarType.BATTLE), isSound: false);
            return;
        }

        screen.OnBackPressed();
        Game.UiController.UiMainLobby.Show(true);
    }

    /// <summary>Brings what gems buy into view: in the shop if it is open, or else in the shop that its tab opens.</summary>
    public void OpenShopYennorGem()
    {
        UiYennorShop shop = Game.UiController.UiYennorShop;
        if (IsTabOpen && currentUiCanvas == shop)
        {
            Game.SoundManager.PlaySoundButton();
            shop.GoToGem();
            return;
        }

        // The flag is for this opening alone: a tap that the lock ignores must not leave it for a later one.
        shop.IsGoToGem = true;
        OnClickBtnNavBar(Tab(ButtonNavBarType.SHOP), isSound: true);
        shop.IsGoToGem = false;
    }

    public void OnClickBtnNavBar(ItemNavBar item, bool isSound)
    {
        if (IsTransiting || item == currentItemNavBar)
        {
            return;
        }

        UpdateNoti();
        if (isSound)
        {
            Game.SoundManager.PlaySoundButton();
        }

        IsTransiting = true;
        ChangeToItemNavBar((int)item.Type);
        Game.LobbyManager.CurrentIndex =
            item.Type == ButtonNavBarType.EQUIPMENT ? LobbyManager.EquipmentView : LobbyManager.MainView;
        AdvanceTutorial(item.Type);
        HandleCurrentUiCanvas(ScreenOf(item.Type));
        Analytics.LogEventByName(TabEvents[(int)item.Type]);
    }

    /// <summary>Moves the selection without opening anything.</summary>
    public void ChangeToItemNavBar(int index)
    {
        currentItemNavBar?.ToggleBlackBackground(false);
        currentItemNavBar = ListItemNavBars[index];
        currentItemNavBar.ToggleBlackBackground(true);
    }

    public void BackToCastle()
    {
        Game.SoundManager.PlaySoundButton();
        ChangeToItemNavBar((int)ButtonNavBarType.CASTLE);
    }

    public int GetCurrentIndexNavBar() => (int)(currentItemNavBar?.Type ?? ButtonNavBarType.BATTLE);

    public void SetCurrentUiCanvas(UICanvas? screen) => currentUiCanvas = screen;

    public void ToggleIsTransiting(bool isToggle) => IsTransiting = isToggle;

    /// <summary>Brings the quest screen's rows up to date and sets the badge by them.</summary>
    public void RefreshNotiQuest()
    {
        UiQuest quests = Game.UiController.UiQuest;
        quests.Refresh();
        NotiCastle.SetActive(quests.CheckIsComplete());
    }

    public void RefreshNotiShop()
    {
        YennorShopDataManager shop = YennorShopDataManager.Instance;
        NotiShop.SetActive(shop.GetGemEachDayCount() == 0 || !shop.GetReceivedFreeGoldDaily());
    }

    public void RefreshNotiEquipment() => NotiEquipment.SetActive(EquipmentDataManager.Instance.CheckNoti());

    protected override void OnCreated()
    {
        foreach (ItemNavBar tab in ListItemNavBars)
        {
            tab.Init(this);
        }

        App.Find<AdManager>()?.QuestAdvanced += RefreshNotiQuest;
    }

    protected override void OnDestroyed() => App.Find<AdManager>()?.QuestAdvanced -= RefreshNotiQuest;

    private static UICanvas ScreenOf(ButtonNavBarType tab) => tab switch
    {
        ButtonNavBarType.SHOP => Game.UiController.UiYennorShop,
        ButtonNavBarType.EQUIPMENT => UiEquipmentSystemBrain.Instance.UiEquipmentSystem,
        ButtonNavBarType.BATTLE => Game.UiController.UiMainLobby,
        ButtonNavBarType.CASTLE => Game.UiController.UiQuest,
        ButtonNavBarType.GACHA => Game.UiController.LuckyWheel,
        _ => throw new ArgumentOutOfRangeException(nameof(tab)),
    };

    private static void AdvanceTutorial(ButtonNavBarType tab)
    {
        TutorialManager tutorial = Game.TutorialManager;
        switch (tab)
        {
            case ButtonNavBarType.SHOP:
                tutorial.CloseMask(TutorialStep.ShopTab);
                break;
            case ButtonNavBarType.EQUIPMENT:
                tutorial.CloseMask(TutorialStep.EquipmentTab);
                break;
            case ButtonNavBarType.BATTLE when StepsBeforeBattleTab.All(tutorial.GetIsStepTutorialDone):
                tutorial.SetIsStepTutorialDone(TutorialStep.BattleTab);
                break;
        }
    }

    private void Init()
    {
        Game.SoundManager.PlayFxSound(GameSound.BGM);
        bool isOnEquipment = currentItemNavBar?.Type == ButtonNavBarType.EQUIPMENT;
        currentItemNavBar?.ToggleBlackBackground(false);
        currentItemNavBar = null;
        OnClickBtnNavBar(Tab(isOnEquipment ? ButtonNavBarType.EQUIPMENT : ButtonNavBarType.BATTLE), isSound: false);
    }

    private void UpdateNoti()
    {
        RefreshNotiQuest();
        RefreshNotiShop();
        EquipmentDataManager.Instance.LoadAllEqquipments();
        RefreshNotiEquipment();
    }

    private void HandleCurrentUiCanvas(UICanvas screen)
    {
        currentUiCanvas?.OnBackPressed();
        currentUiCanvas = screen;
        screen.Show(true);
    }
}
