using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Meta.Navigation;

namespace Marvek.Kelvane.Game.Meta.Equipment.Inventory;

/// <summary>The lobby's equipment tab: the hero between the six slots, above the inventory.</summary>
public sealed class UiEquipmentSystem : TabScreen
{
    public required Color BgColor { get; init; }

    /// <summary>What the hero stands on. It lies behind the world, so it is not part of this screen's own tree.</summary>
    public required Element Stage { get; init; }

    public required EquipSlotManager EquipSlotManager { get; init; }
    public required InventoryManager InventoryManager { get; init; }

    protected override IEnumerable<ScrollView> ListsOnBar => [InventoryManager.Grid];

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        UiSharedBackground background = Game.UiMarvekYennor.UiSharedBackground;
        Stage.SetActive(IsShow);
        Game.LobbyManager.TogglePlayer(IsShow);
        if (!IsShow)
        {
            background.OnBackPressed();
            return;
        }

        Refresh();
        InventoryManager.Grid.Offset = 0f;
        background.OpenBackground(BgColor);
        Stage.BringToFront();
        Game.TutorialManager.ShowMask(TutorialStep.Item);
    }

    /// <summary>Shows the inventory and the slots as they are saved.</summary>
    public void Refresh()
    {
        InventoryManager.Init();
        EquipSlotManager.Init();
    }
}
