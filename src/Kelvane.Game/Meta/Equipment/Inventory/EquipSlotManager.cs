namespace Marvek.Kelvane.Game.Meta.Equipment.Inventory;

/// <summary>The six equipped slots and the sums of their stats.</summary>
public sealed class EquipSlotManager
{
    public required Label TxtTotalAtk { get; init; }
    public required Label TxtTotalHp { get; init; }

    /// <summary>In the order of <see cref="EquipmentType"/>.</summary>
    public required IReadOnlyList<ItemEquippedSlot> ArrItemEquippedSlots { get; init; }

    public void Init()
    {
        foreach (EquipmentType type in Enum.GetValues<EquipmentType>())
        {
            InitEquip(type);
        }
    }

    /// <summary>Shows one slot as it is saved.</summary>
    public void InitEquip(EquipmentType type) => ShowIn(type, EquipmentDataManager.Instance.GetCurrentEquippedEquipment(type));

    /// <summary>Shows one slot empty, whatever is saved.</summary>
    public void InitUnequip(EquipmentType type) => ShowIn(type, null);

    private void ShowIn(EquipmentType type, Equipment? item)
    {
        ArrItemEquippedSlots[(int)type].Init(item);
        TxtTotalAtk.Text = $"+{Total(StatsType.ATTACK)}";
        TxtTotalHp.Text = $"+{Total(StatsType.HEALTH)}";
    }

    private int Total(StatsType stat) => Enum.GetValues<EquipmentType>()
        .Where(type => DataStats.GetShownStat(type) == stat)
        .Sum(type => ArrItemEquippedSlots[(int)type].GetStat());
}

/// <summary>One equipped slot, with an arrow while its item's next level can be bought.</summary>
public sealed class ItemEquippedSlot : ItemButton
{
    private readonly Sparkles sparkles;

    public ItemEquippedSlot(EquipmentType slot, float size)
        : base($"{slot} slot", size)
    {
        Slot = slot;
        ArrowCanUpgrade = this.Image("icons/arrow-up", 68f).At(Anchor.TopRight, -20f, -22f).Bobbing(7f, 0.9f);
        sparkles = this.Sparkles(size);
        Clicked += OnClickBtnClick;
    }

    public Image ArrowCanUpgrade { get; }

    private static DataStats Stats => Assets.Data<DataStats>();

    public override void Init(Equipment? equipment)
    {
        base.Init(equipment);
        ArrowCanUpgrade.SetActive(equipment is not null && !Stats.IsAtCap(equipment) && Stats.IsCanLevelUp(equipment));
    }

    public int GetStat() => BindedEquipment is { } item ? Stats.GetShownAmount(item) : 0;

    /// <summary>Draws the eye to an item that has just been put on.</summary>
    public void Celebrate()
    {
        Tile.Punch(0.3f);
        sparkles.Play(Theme.PaleYellow);
    }

    private void OnClickBtnClick()
    {
        if (BindedEquipment is { } item)
        {
            UiEquipmentSystemBrain.Instance.ShowItem(item);
        }
    }
}
