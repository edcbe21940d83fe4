/*
 * Fills the upper part of the item popup from an item and holds no item itself, so Show has to run
 * again after each change to the item. UiPopupEquipment does that on opening and after a purchase,
 * and then calls Celebrate. ItemSkillDisplay is one effect line, of which the card has one for
 * each rarity in its dictionary.
 */
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Meta.Equipment.Popups;

/// <summary>What the item popup says of its item: name, level, stat, effects and the price of the next level.</summary>
public sealed class ItemCard
{
    private const string StringColorAlert = "#ff6b60";

    public required Popup Panel { get; init; }
    public required ItemTile Tile { get; init; }
    public required Image Rays { get; init; }
    public required Sparkles Sparkles { get; init; }
    public required Label TxtRarity { get; init; }
    public required ProgressBar LevelBar { get; init; }
    public required Counter StatDisplay { get; init; }
    public required Label TxtStatType { get; init; }
    public required IReadOnlyDictionary<Rarity, ItemSkillDisplay> DictEffectDisplays { get; init; }
    public required Element AreaUpgradeInfo { get; init; }
    public required Element AreaTxtMaxUpgrade { get; init; }
    public required Label TxtMaxHint { get; init; }
    public required Counter GoldToUpgrade { get; init; }
    public required Counter ResourceToUpgrade { get; init; }

    private static DataStats Stats => Assets.Data<DataStats>();

    public void Show(Equipment item)
    {
        RarityBasedSprite look = DataRarityEffect.LookOf(item.Rarity);
        Panel.Title.Text = item.ItemTemplate.Name;
        Panel.Band.Color = look.TitleBarColor;
        Rays.Color = look.TitleBarColor.WithAlpha(0.55f);
        Tile.Show(item, caption: "");
        TxtRarity.Tinted(look.RarityColor).Text = $"{DataRarityEffect.GetRarityDisplay(item.Rarity)} {item.EquipmentType}";

        // Levels count from 0 in the data and from 1 on screen. A current level of 4 with a cap of
        // 9 reads "Level: 5/10" and fills half the bar; without the cast to float, the division
        // would give 0 for all levels below the cap.
        int level = item.CurrentLevel + 1, cap = Stats.GetLevelCap(item.Rarity) + 1;
        LevelBar.Caption.Text = $"Level: {level}/{cap}";
        LevelBar.Value = (float)level / cap;

        StatsType stat = DataStats.GetShownStat(item.EquipmentType);
        StatDisplay.Icon.Sprite = EquipmentWidgets.IconOf(stat);
        StatDisplay.Amount.Text = $"+{Stats.GetShownAmount(item)}";
        TxtStatType.Text = EquipmentWidgets.LabelOf(stat);

        foreach ((Rarity rarity, ItemSkillDisplay line) in DictEffectDisplays)
        {
            // The effects are indexed by the value of the rarity, so ArrEffects needs an entry at
            // the index of each rarity that has a line. A line counts as unlocked from its own
            // rarity upwards: a rare item unlocks the rare line and none above it.
            string effect = Assets.Data<DataRarityEffect>().GetEffectDes(item.ItemTemplate.ArrEffects[(int)rarity], rarity);
            line.Show(effect, isUnlocked: item.Rarity >= rarity);
        }

        SetUpgradeInfo(item);
    }

    /// <summary>Marks the gain of a level.</summary>
    public void Celebrate()
    {
        // BuyLevels refreshes the card before it calls this, so the tile and the stat that jump
        // already show the new level.
        SoundManager.Instance.PlayFxSound(Assets.Clip("level-up"));
        Tile.Punch();
        StatDisplay.Punch(0.1f);
        Sparkles.Play(Theme.Yellow);
    }

    /// <summary>
    /// Colours only the held part, and only when it falls short: 50 of 80 gives "50/80" with the 50
    /// in the alert colour, while 80 of 80 stays plain.
    /// </summary>
    private static string HeldOfNeeded(long held, long needed, Func<long, string> format) =>
        held < needed ? $"<color={StringColorAlert}>{format(held)}</color>/{format(needed)}" : $"{format(held)}/{format(needed)}";

    private void SetUpgradeInfo(Equipment item)
    {
        // The price and the note about the cap share one place in the layout, so exactly one of
        // them is switched on. The texts of both are still set each time, which means that
        // GetUpgradeCost is also asked for an item at its cap.
        bool isAtCap = Stats.IsAtCap(item);
        AreaUpgradeInfo.SetActive(!isAtCap);
        AreaTxtMaxUpgrade.SetActive(isAtCap);
        TxtMaxHint.Text = item.Rarity == Rarity.LEGENDARY
            ? "This item is as good as it gets."
            : "Merge this item to raise its level cap.";

        (long gold, int blueprints) = Stats.GetUpgradeCost(item.CurrentLevel);
        long balance = GameManager.Instance.Profile.GetGold();
        GoldToUpgrade.Amount.Text = HeldOfNeeded(balance, gold, MarvekExtensions.FormatLargeNumber);
        ResourceToUpgrade.Amount.Text = HeldOfNeeded(EquipmentWorkshop.BlueprintsFor(item), blueprints, count => $"{count}");
        ResourceToUpgrade.Icon.Sprite = DataResources.InfoOf(item.ItemTemplate.ResourceToUpgrade).IconResource;
    }
}

/// <summary>The line of the effect that one rarity unlocks.</summary>
public sealed record ItemSkillDisplay(Image ImgLock, Image ImgUnlocked, Label TxtEffectDes)
{
    private const float LockedAlpha = 0.5f;

    public void Show(string effect, bool isUnlocked)
    {
        // Both icons are set on each call, because the same line is used again for the next item
        // and may still show the state of the last.
        ImgLock.SetActive(!isUnlocked);
        ImgUnlocked.SetActive(isUnlocked);
        TxtEffectDes.Text = effect;
        TxtEffectDes.Alpha = isUnlocked ? 1f : LockedAlpha;
    }
}
