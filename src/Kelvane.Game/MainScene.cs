/*
 * Assembles the main scene from the layout builders of the other areas. The canvases come first,
 * since almost every builder draws on one of them. Screens that something must reach later are
 * gathered in two holders, UiController and UiMarvekYennor, and both are passed to the GameManager
 * at the end together with the lobby stage, camera and tutorial. LoadingStartManager loads this
 * scene behind the splash, then looks up that GameManager and tells it when the splash is gone.
 */
using Marvek.Kelvane.Game.Arena.Hud;
using Marvek.Kelvane.Game.Arena.Menus;
using Marvek.Kelvane.Game.Combat.Effects;
using Marvek.Kelvane.Game.Framework.Cameras;
using Marvek.Kelvane.Game.Framework.Results;
using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Meta.ChapterMap;
using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Game.Meta.CosmeticShop;
using Marvek.Kelvane.Game.Meta.DailyReward;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.KeyChests;
using Marvek.Kelvane.Game.Meta.Lobby;
using Marvek.Kelvane.Game.Meta.Navigation;
using Marvek.Kelvane.Game.Meta.Patrol;
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Game.Meta.Rewards;
using Marvek.Kelvane.Game.Meta.Settings;
using Marvek.Kelvane.Game.Meta.Shop;
using Marvek.Kelvane.Game.Meta.TopBar;
using Marvek.Kelvane.Game.Meta.Tutorial;
using Marvek.Kelvane.Game.Meta.Wheel;
using Marvek.Kelvane.Game.Run.BossReward;
using Marvek.Kelvane.Game.Run.Endgame;
using Marvek.Kelvane.Game.Run.Hud;
using Marvek.Kelvane.Game.Run.Pausing;
using Marvek.Kelvane.Game.Run.Revive;
using Marvek.Kelvane.Game.Run.Skills.Choice;

namespace Marvek.Kelvane.Game;

/// <summary>The scene that stays for the whole game: the managers, the lobby and every screen.</summary>
public static class MainScene
{
    /// <summary>
    /// Runs as the Main entry of KelvaneGame.Scenes. The order of the steps follows what each
    /// needs: canvases, then screens, then the manager that takes the finished screens.
    /// </summary>
    public static void Build(SceneObject root)
    {
        // Each builder below is handed the canvas it belongs on, or the whole set when it needs
        // several, so a screen's layer is chosen here and not inside its layout.
        var canvases = new MainCanvases(root);
        // Gives the pooled combat effects an object of their own under the root, with the prefabs
        // looked up by effect type.
        root.AddChild("Pooled objects").Add(new PrefabStorage { DictPrefab = CombatEffects.ByType });
        ShellLayout.OfflinePanel(root);
        // The equipment screens, the map and the reward display are built for their effect on the
        // canvases. No result is kept, so the two holders below have no reference to them.
        UiEquipmentSystemBrain.Build(canvases);
        MapLayout.Build(canvases.Popups);
        RewardShower.Build(canvases.Toast);

        // Kept in a local because the GameManager needs it further down. The initializers run from
        // top to bottom, so screens that share a canvas, such as the popups, are created in the
        // order written. The joystick starts disabled and must be enabled before it can steer.
        UiController uiController = root.AddChild("Lobby screens").Add(new UiController
        {
            UiLoading = ShellLayout.Curtain(canvases.Curtain),
            Joystick = canvases.Joystick.AddChild(new Joystick("Movement") { IsEnabled = false }),

            UiMainLobby = MainLobbyLayout.Build(canvases),
            UiNavigationBar = NavigationBarLayout.Build(canvases.Bars),
            UiTopBlock = TopBarLayout.Build(canvases.Bars),
            UISetting = SettingsLayout.Build(canvases.Popups),

            UiYennorShop = ShopLayout.Build(canvases.Screens, canvases.Popups),
            UiNotEnough = UiNotEnough.Build(canvases.Toast),

            UiQuest = QuestLayout.Build(canvases.Screens),
            UiDailyReward = DailyRewardLayout.Build(canvases.Popups),
            LuckyWheel = WheelLayout.Build(canvases.Screens),
            PopupRewardEndGame = RewardPopupLayout.Build(canvases.Popups),

            ShopCharacter = CosmeticShopLayout.Build(canvases.Popups),
            PopupChestKey = ChestRoomLayout.Build(canvases.Popups),
            PopupShowRewards = PopupShowRewards.Build(canvases.Popups),

            UiWin = ResultLayout.Win(canvases.Popups),
            UiLose = ResultLayout.Lose(canvases.Popups),
        });

        // The second holder covers the run and the arena: the HUDs, pausing, revival, upgrades and
        // results. Some layout classes build two of its screens, as PatrolLayout does for the
        // reward and its claim. The arena's win and lose screens also receive the scene root, not
        // just a canvas, so they cannot be built from the canvases alone.
        UiMarvekYennor uiMarvekYennor = root.AddChild("Game screens").Add(new UiMarvekYennor
        {
            UiSharedBackground = ShellLayout.SharedBackground(canvases.Backdrop),

            UiPopupTutorialCollect = UiPopupTutorialCollect.Build(canvases.Popups),

            UiPatrolReward = PatrolLayout.Build(canvases.Popups),
            UiClaimPatrol = PatrolLayout.BuildClaim(canvases.Popups),

            UiIngame = HudLayout.Build(canvases.Screens),
            UiPause = PauseLayout.Build(canvases.Popups),
            UiPopupConfirmHome = PauseLayout.BuildConfirmHome(canvases.Popups),
            UiRevive = ReviveLayout.Build(canvases.Popups),
            UiPopupBossReward = BossRewardLayout.Build(canvases.Popups),
            UiEndgame = EndgameLayout.Build(canvases.Popups),
            UiChooseUpgrade = ChooseUpgradeLayout.Build(canvases.Popups),

            UiArenaIndicator = ArenaHudLayout.Indicator(canvases.Screens),
            UiArenaIngame = ArenaHudLayout.Build(canvases.Screens),
            UIChooseColors = ArenaMenuLayout.ChooseColors(canvases.Popups),
            UiArenaHome = ArenaMenuLayout.Home(canvases.Popups),
            UiArenaWin = ArenaEndLayout.Win(canvases.Popups, root),
            UiArenaLose = ArenaEndLayout.Lose(canvases.Popups, root),
        });

        // On the root, so that it is created and has its first frame before everything that asks for it.
        root.Add(new GameManager
        {
            UiController = uiController,
            UiMarvekYennor = uiMarvekYennor,
            LobbyManager = LobbyStage.Build(root),
            MainCamera = CameraRig.Build(root),
            TutorialManager = new TutorialManager { DictUiTutorial = TutorialLayout.Build(canvases.Tutorial) },
            VibrationController = root.AddChild("Vibration").Add(new VibrationController()),
            ArrArenaMapIndex = [0, 1, 2],
        });
    }
}
