/*
 * Shows the unequipped items in the order whose number is saved in the store. Init reloads the
 * store and redraws; the sort button saves the next order and redraws without reloading. Both end
 * in RefreshDisplay, which sorts a copy of the items and binds the grid's cells to it by index. A
 * tapped cell passes its item to UiEquipmentSystemBrain, which opens it.
 */
namespace Marvek.Kelvane.Game.Meta.Equipment.Inventory;

/// <summary>The orders of the inventory, as the sort button goes through them. The number is saved.</summary>
public enum SortType
{
    ByRarity = 0,
    ByEquipmentType = 1,
    ByLevel = 2,
}

/// <summary>The grid of the items that are not equipped, and the buttons above it.</summary>
public sealed class InventoryManager : Behaviour
{
    /// <summary>
    /// Indexed by SortType. The length also limits the saved number and wraps the sort button, so a
    /// new order needs a label here and its own case in Sort, which otherwise falls back to level.
    /// </summary>
    private static readonly string[] SortLabels = ["By Rarity", "By Slot", "By Level"];

    public required KitButton BtnSort { get; init; }
    public required Button BtnMerge { get; init; }
    public required Button BtnResources { get; init; }
    public required ScrollGrid<ItemEquipment> Grid { get; init; }
    public required Element EmptyNote { get; init; }

    /// <summary>
    /// An index here is a place in the sorted view, not the inventory index that EquipmentWorkshop
    /// expects.
    /// </summary>
    public IReadOnlyList<Equipment> ListAllEquipmentsSorted { get; private set; } = [];

    /// <summary>The first cell in view; null while the inventory is empty.</summary>
    public ItemEquipment? FirstCell => Grid.FirstVisibleCell?.Cell;

    private static EquipmentDataManager Store => EquipmentDataManager.Instance;

    /// <summary>
    /// A saved number outside the labels is pulled to the nearest end, so 7 reads as 2 and the
    /// label lookup stays in range.
    /// </summary>
    private static SortType CurrentSort => (SortType)Math.Clamp(Store.GetCurrentSortTypeIndex(), 0, SortLabels.Length - 1);

    public void Init()
    {
        Store.LoadAllEqquipments();
        RefreshDisplay();
    }

    protected override void OnCreated()
    {
        // The buttons are init properties, still unset while a constructor runs, so they are wired
        // here.
        BtnSort.OnTap(OnClickBtnSort);
        BtnMerge.OnTap(() => UiEquipmentSystemBrain.Instance.UiMergeEquipment.Show(true));
        BtnResources.OnTap(() => UiEquipmentSystemBrain.Instance.UiPopupResources.Show(true));
    }

    /// <summary>Equal items keep the order in which they were obtained.</summary>
    private static IEnumerable<Equipment> Sort(IEnumerable<Equipment> items, SortType sortType) => sortType switch
    {
        SortType.ByRarity => items.OrderByDescending(item => item.Rarity),
        SortType.ByEquipmentType => items.OrderBy(item => item.EquipmentType),
        _ => items.OrderByDescending(item => item.CurrentLevel),
    };

    private void RefreshDisplay()
    {
        SortType sortType = CurrentSort;
        BtnSort.Caption.Text = SortLabels[(int)sortType];
        // The spread makes a new list, so the store keeps its own order. It has to be assigned
        // before SetItems, whose callback reads this property.
        ListAllEquipmentsSorted = [.. Sort(Store.ListAllEquipments, sortType)];
        Grid.SetItems(ListAllEquipmentsSorted.Count, (cell, index) => cell.Init(ListAllEquipmentsSorted[index]));
        EmptyNote.SetActive(ListAllEquipmentsSorted.Count == 0);
    }

    private void OnClickBtnSort()
    {
        // Steps 0, 1, 2 and back to 0, starting from the clamped order rather than the raw saved
        // number.
        Store.SetCurrentSortTypeIndex(((int)CurrentSort + 1) % SortLabels.Length);
        RefreshDisplay();
        // A new order starts at the top, whereas Init leaves the offset alone, so a plain refresh
        // does not ask for a scroll.
        Grid.Offset = 0f;
    }
}

/// <summary>One cell of the inventory.</summary>
public sealed class ItemEquipment : ItemButton
{
    public ItemEquipment()
        : base("Inventory item", EquipmentWidgets.CellSize)
    {
        Tile.ShowsSlot = true;
        Clicked += OnClickBtnThisItem;
    }

    private void OnClickBtnThisItem()
    {
        if (BindedEquipment is { } item)
        {
            UiEquipmentSystemBrain.Instance.ShowItem(item);
            TutorialManager.Instance.CloseMask(TutorialStep.Item);
        }
    }
}
