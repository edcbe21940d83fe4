/*
 * Keeps a sorted snapshot of inventory and equipped items and shows the part of it that suits the
 * current choice. Init takes the snapshot and then sets the filter, whose Chosen event leads to
 * Refresh with no chosen item. Top's Changed event leads to Refresh for the item being merged.
 * Refresh sets listedFor and Listed, which Display reads for each cell, and a tapped cell reports
 * back to Top.
 */
namespace Marvek.Kelvane.Game.Meta.Equipment.Merge;

/// <summary>The list of the merge screen: every item that can still be raised, equipped or not.</summary>
public sealed class MergeBotManager : Behaviour
{
    /// <summary>
    /// Refresh filters this without asking the store again, so Init must run after items are
    /// gained, merged or removed.
    /// </summary>
    private List<Equipment> listAllEquipmentsIncludeEquipped = [];
    /// <summary>
    /// The chosen item that the list was last built for, or null when the filter decided.
    /// </summary>
    private Equipment? listedFor;

    public required MergeTopManager Top { get; init; }
    public required MergeFilter Filter { get; init; }
    public required ScrollGrid<ItemMergeEquipment> Grid { get; init; }
    public required Element EmptyNote { get; init; }

    /// <summary>What the list shows, the best first.</summary>
    public IReadOnlyList<Equipment> Listed { get; private set; } = [];

    public void Init()
    {
        EquipmentDataManager store = EquipmentDataManager.Instance;
        store.LoadAllEqquipments();
        IEnumerable<Equipment> equipped =
            Assets.Data<DataItemTemplate>().ArrEquipmentTypesInUsed.Select(store.GetCurrentEquippedEquipment).OfType<Equipment>();
        // OfType has dropped the empty slots. The sort is stable, so within a rarity the equipped
        // items follow those of the inventory.
        listAllEquipmentsIncludeEquipped = [.. store.ListAllEquipments.Concat(equipped).OrderByDescending(item => item.Rarity)];
        Filter.Choose(FilterType.ALL);
    }

    protected override void OnCreated()
    {
        Filter.Chosen += () => Refresh(null, isNewList: true);
        // The comparison is made before Refresh overwrites listedFor. Changing the materials of
        // the same item therefore keeps the scroll position, while choosing or clearing the item
        // returns to the top.
        Top.Changed += () => Refresh(Top.Current, isNewList: Top.Current != listedFor);
    }

    /// <summary>Lists what the filter lets through or, for a chosen item, its slot's items of no higher rarity.</summary>
    private void Refresh(Equipment? current, bool isNewList)
    {
        listedFor = current;
        // With a rare glove chosen, the list holds the rare and common gloves, itself included,
        // and the filter is not consulted. With nothing chosen, legendary items are left out
        // because no rarity follows theirs.
        Listed = listAllEquipmentsIncludeEquipped.FindAll(item => current is null
            ? item.Rarity != Rarity.LEGENDARY && Filter.Allows(item)
            : item.EquipmentType == current.EquipmentType && item.Rarity <= current.Rarity);
        Grid.SetItems(Listed.Count, Display);
        EmptyNote.SetActive(Listed.Count == 0);
        if (isNewList)
        {
            Grid.Offset = 0f;
        }
    }

    private void Display(ItemMergeEquipment cell, int index)
    {
        Equipment item = Listed[index];
        // The list holds nothing above the chosen rarity, so a lock marks a lower one: common
        // gloves are locked beside a rare one.
        cell.Init(
            item,
            isLocked: listedFor is not null && item.Rarity != listedFor.Rarity,
            isTicked: listedFor is not null && Top.CheckIncludedInTopItems(item));
    }
}

/// <summary>One cell of the merge list.</summary>
public sealed class ItemMergeEquipment : ItemButton
{
    private const float Side = EquipmentWidgets.CellSize;

    public ItemMergeEquipment(MergeTopManager top)
        : base("Merge item", Side)
    {
        Tile.ShowsSlot = true;
        PanelLock = Cover("icons/lock", 0.7f);
        PanelTick = Cover("icons/check", 0.5f);
        PanelEquipped = this.Box(Side - 16f, 50f, Theme.Green).At(Anchor.Top, 0f, -22f);
        PanelEquipped.Text("Equipped", Theme.SmallSize);
        // The handler does not look at the lock or the tick; Toggle receives the item either way.
        this.OnTap(() =>
        {
            if (BindedEquipment is { } item)
            {
                top.Toggle(item);
            }
        });
    }

    public Element PanelEquipped { get; }
    public Element PanelLock { get; }
    public Element PanelTick { get; }

    public void Init(Equipment item, bool isLocked, bool isTicked)
    {
        // The "Equipped" bar lies across the corner where the slot badge sits, so one replaces the
        // other. This must precede Init, which reads the flag as it dresses the tile.
        Tile.ShowsSlot = !item.IsEquip;
        Init(item);
        PanelEquipped.SetActive(item.IsEquip);
        PanelLock.SetActive(isLocked);
        PanelTick.SetActive(isTicked);
    }

    private Image Cover(string icon, float darkness)
    {
        Image cover = this.Inset(Side * 0.9f, Side * 0.9f, Theme.Ink.WithAlpha(darkness));
        cover.Image(icon, Side * 0.48f).At(0f, 6f);
        return cover;
    }
}
