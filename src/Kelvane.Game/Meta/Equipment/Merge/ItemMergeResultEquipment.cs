namespace Marvek.Kelvane.Game.Meta.Equipment.Merge;

/// <summary>The preview of a merge: the item one rarity up, with its level cap and stat before and after.</summary>
public sealed class ItemMergeResultEquipment
{
    public required ItemTile Tile { get; init; }
    public required Image Rays { get; init; }
    public required Element TextHolder { get; init; }

    /// <summary>The hint that shows while nothing is chosen.</summary>
    public required Element TextDescription { get; init; }

    public required Label TxtName { get; init; }
    public required Comparison LevelCap { get; init; }
    public required Comparison Stat { get; init; }

    public void Init(Equipment? item)
    {
        TextHolder.SetActive(item is not null);
        Rays.SetActive(item is not null);
        TextDescription.SetActive(item is null);
        if (item is null)
        {
            Tile.ShowEmpty().Icon.Tinted(Color.White).Sprite = Assets.Data<DataTexture>().IconQuestionEquipment;
            return;
        }

        DataStats stats = Assets.Data<DataStats>();
        StatsType stat = DataStats.GetShownStat(item.EquipmentType);
        Rarity next = item.Rarity + 1;
        Tile.Show(item, next);
        Rays.Color = TxtName.Color = DataRarityEffect.LookOf(next).RarityColor;
        TxtName.Text = item.ItemTemplate.Name;
        LevelCap.Show("Max Lv.", stats.GetLevelCap(item.Rarity) + 1, stats.GetLevelCap(next) + 1);
        int raised = stats.GetStatAmount(item.EquipmentType, stat, next, item.CurrentLevel);
        Stat.Show(EquipmentWidgets.LabelOf(stat), stats.GetShownAmount(item), raised);
    }
}

/// <summary>A line that names a number and shows it before and after a merge.</summary>
public sealed record Comparison(Label Name, Label Before, Label After)
{
    public void Show(string name, int before, int after) =>
        (Name.Text, Before.Text, After.Text) = (name, $"{before}", $"{after}");
}
