using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Equipment.Popups;
using Marvek.Kelvane.Game.Meta.Navigation;
using Marvek.Kelvane.Game.Meta.Shop;

namespace Marvek.Kelvane.Game.Meta.Tutorial;

/// <summary>What one mask says and points at.</summary>
/// <param name="SpeechY">The height on the screen at which the hero says it.</param>
/// <param name="Control">Finds the control; null when it is gone or a tap on it could no longer succeed.</param>
public sealed record TutorialLesson(int Step, string Speech, float SpeechY, Func<Element?> Control)
{
    /// <summary>Lights the whole card or popup that the control is on, though only the control can be tapped.</summary>
    public bool LightsParent { get; init; }

    /// <summary>The step to go on with when there is no control; null where there always is one.</summary>
    public int? PassOverTo { get; init; }
}

/// <summary>The walk that a new player takes through the lobby. The screens on the way move it on.</summary>
public static class LobbyTutorial
{
    public static IEnumerable<TutorialLesson> Lessons =>
    [
        new(TutorialStep.CollectReward, "Well fought! Here is a gift to get you started.", 370f,
            () => Game.UiMarvekYennor.UiPopupTutorialCollect.BtnCollect) { LightsParent = true },
        new(TutorialStep.ShopTab, "Those gems will buy a crate. Off to the shop!", 660f, () => Tab(ButtonNavBarType.SHOP)),
        new(TutorialStep.AdvanceCrate, "Open the advance crate and see what is inside!", 1140f, AdvanceCrate)
        {
            LightsParent = true,
            PassOverTo = TutorialStep.EquipmentTab,
        },
        new(TutorialStep.EquipmentTab, "A fine find!\nLet's look at your gear.", 660f, () => Tab(ButtonNavBarType.EQUIPMENT)),
        new(TutorialStep.Item, "Tap your new item.", 520f, () => Gear.UiEquipmentSystem.InventoryManager.FirstCell)
        {
            PassOverTo = TutorialStep.BattleTab,
        },
        new(TutorialStep.MaxLevel, "Raise it as far as your gold and designs go.", 1770f,
            () => ItemPopup.CanLevelUp ? ItemPopup.BtnMaxLevel : null) { LightsParent = true, PassOverTo = TutorialStep.Equip },
        new(TutorialStep.Equip, "Now put it on!", 1770f, () => ItemPopup.BtnUn_Equip)
        {
            LightsParent = true,
            PassOverTo = TutorialStep.BattleTab,
        },
        new(TutorialStep.BattleTab, "Looking sharp!\nBack to the battle.", 720f, () => Tab(ButtonNavBarType.BATTLE)),
        new(TutorialStep.Play, "You are ready.\nGo and get them!", 940f, () => Game.UiController.UiMainLobby.BtnPlay),
    ];

    private static GameManager Game => GameManager.Instance;
    private static TutorialManager Progress => TutorialManager.Instance;
    private static UiEquipmentSystemBrain Gear => UiEquipmentSystemBrain.Instance;
    private static UiPopupEquipment ItemPopup => Gear.UiPopupEquipment;

    /// <summary>Takes the tutorial up where it stopped; called whenever the main lobby opens.</summary>
    public static void Resume()
    {
        if (Progress.GetIsTutorialDone())
        {
            return;
        }

        if (Progress.GetIsStepTutorialDone(TutorialStep.BattleTab))
        {
            // Also after a restart: without this mask the player could wander off into the masks of steps long done.
            Progress.SetIsStepTutorialDone(TutorialStep.Play);
            Progress.ShowMask(TutorialStep.Play);
        }
        else if (Progress.GetIsStepTutorialDone(TutorialStep.AdvanceCrate))
        {
            Progress.ShowMask(TutorialStep.EquipmentTab);
        }
        else if (Progress.GetIsStepTutorialDone(TutorialStep.CollectReward))
        {
            Progress.ShowMask(TutorialStep.ShopTab);
        }
        else
        {
            Game.UiMarvekYennor.UiPopupTutorialCollect.Show(true);
            Progress.ShowMask(TutorialStep.CollectReward);
        }
    }

    /// <summary>Counts every step before another as done, and goes on with that one.</summary>
    public static void PassOverTo(int step)
    {
        for (int earlier = 0; earlier < step; earlier++)
        {
            Progress.SetIsStepTutorialDone(earlier);
        }

        Progress.ShowMask(step);
    }

    private static Button Tab(ButtonNavBarType tab) => Game.UiController.UiNavigationBar.Tab(tab).BtnItemNavBar;

    private static Button? AdvanceCrate() => Game.Profile.GetGem() >= Assets.Data<D_YennorShop>().AdvanceCratePrice
        ? Game.UiController.UiYennorShop.UiNormalSupplies.BtnOpenAdvance
        : null;
}
