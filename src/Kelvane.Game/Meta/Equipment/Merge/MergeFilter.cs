namespace Marvek.Kelvane.Game.Meta.Equipment.Merge;

/// <summary>The filters of the merge list, in the order in which they are offered.</summary>
public enum FilterType
{
    ALL = 0,
    WEAPON = 1,
    GLOVE = 2,
    NECKLACE = 3,
    HELMET = 4,
    ARMOR = 5,
    BOOT = 6,
}

/// <summary>The filter button of the merge list and the panel of choices that it opens.</summary>
public sealed class MergeFilter : Behaviour
{
    private EquipmentType? slot;

    public event Action? Chosen;

    public required KitButton BtnFilter { get; init; }
    public required Button BtnFilterClose { get; init; }
    public required Element FilterChoices { get; init; }

    /// <summary>In the order of <see cref="FilterType"/>.</summary>
    public required IReadOnlyList<KitButton> BtnFilterTypes { get; init; }

    /// <summary>The one slot that a filter lets through; null for all.</summary>
    public static EquipmentType? SlotOf(FilterType filter) =>
        filter == FilterType.ALL ? null : Enum.Parse<EquipmentType>(filter.ToString(), ignoreCase: true);

    public bool Allows(Equipment item) => slot is null || item.EquipmentType == slot;

    public void Choose(FilterType filter)
    {
        slot = SlotOf(filter);
        KitButton choice = BtnFilterTypes[(int)filter];
        (BtnFilter.Caption.Text, BtnFilter.Icon.Sprite) = (choice.Caption.Text, choice.Icon.Sprite);
        foreach (KitButton button in BtnFilterTypes)
        {
            button.Style = button == choice ? ButtonStyle.Yellow : ButtonStyle.Indigo;
        }

        FilterChoices.SetActive(false);
        Chosen?.Invoke();
    }

    protected override void OnCreated()
    {
        BtnFilterClose.Clicked += () => FilterChoices.SetActive(false);
        BtnFilter.OnTap(() => FilterChoices.SetActive(!FilterChoices.ActiveSelf));
        foreach (FilterType filter in Enum.GetValues<FilterType>())
        {
            BtnFilterTypes[(int)filter].OnTap(() => Choose(filter));
        }
    }
}
