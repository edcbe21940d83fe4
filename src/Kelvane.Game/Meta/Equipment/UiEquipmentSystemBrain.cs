using Marvek.Kelvane.Game.Meta.Equipment.Inventory;
using Marvek.Kelvane.Game.Meta.Equipment.Merge;
using Marvek.Kelvane.Game.Meta.Equipment.Popups;

namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>The registry through which the equipment screens find each other.</summary>
public sealed class UiEquipmentSystemBrain
{
    public static UiEquipmentSystemBrain Instance => App.Get<UiEquipmentSystemBrain>();

    public required UiEquipmentSystem UiEquipmentSystem { get; init; }
    public required UiPopupEquipment UiPopupEquipment { get; init; }
    public required UiPopupResources UiPopupResources { get; init; }
    public required UiPopupRefund UiPopupRefund { get; init; }
    public required UiMergeEquipment UiMergeEquipment { get; init; }

    /// <summary>Builds the screens and publishes their registry.</summary>
    public static void Build(MainCanvases canvases) => App.Publish(new UiEquipmentSystemBrain
    {
        UiEquipmentSystem = EquipmentLayout.Build(canvases.Screens, canvases.Backdrop),
        UiPopupEquipment = ItemPopupLayout.Build(canvases.Popups),
        UiPopupResources = UiPopupResources.Build(canvases.Popups),
        UiPopupRefund = UiPopupRefund.Build(canvases.Popups),
        UiMergeEquipment = MergeLayout.Build(canvases.Popups),
    });

    /// <summary>Opens the popup of an item, whether it is equipped or in the inventory.</summary>
    public void ShowItem(Equipment item)
    {
        UiPopupEquipment.SetEquipmentToShow(item, EquipmentDataManager.Instance.FindEquipmentIndex(item));
        UiPopupEquipment.Show(true);
    }
}
