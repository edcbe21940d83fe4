namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>The look of one rarity.</summary>
public sealed class RarityBasedSprite
{
    public required Sprite BorderSprite { get; init; }

    /// <summary>The deep shade, for title bands.</summary>
    public required Color TitleBarColor { get; init; }

    /// <summary>The light shade, for text and marks on a dark ground.</summary>
    public required Color RarityColor { get; init; }
}

/// <summary>The looks of the rarities and the effects that they unlock.</summary>
[DataFile("equipment/rarities.json")]
public sealed class DataRarityEffect : IValidated
{
    public const int RarityCount = (int)Rarity.LEGENDARY + 1;

    public required string RichTxtColorString { get; init; }

    [EveryKey]
    public required IReadOnlyDictionary<Rarity, RarityBasedSprite> DictRarityBasedSprites { get; init; }

    /// <summary>Percentages, by rarity.</summary>
    [EveryKey]
    public required IReadOnlyDictionary<EffectType, int[]> DictRarityBasedBuffAmount { get; init; }

    public static RarityBasedSprite LookOf(Rarity rarity) => Assets.Data<DataRarityEffect>().DictRarityBasedSprites[rarity];

    public static string GetRarityDisplay(Rarity rarity) => rarity switch
    {
        Rarity.COMMON => "Common",
        Rarity.RARE => "Rare",
        Rarity.EPIC => "Epic",
        Rarity.MYTHICAL => "Mythical",
        Rarity.LEGENDARY => "Legendary",
        _ => "",
    };

    public string GetEffectDes(EffectType effectType, Rarity rarity) =>
        $"{effectType} +<color={RichTxtColorString}>{DictRarityBasedBuffAmount[effectType][(int)rarity]}%</color>";

    public void Validate(ContentCheck check)
    {
        check.Require(Color.TryParse(RichTxtColorString, out _), "richTxtColorString is not a colour");
        check.Require(DictRarityBasedBuffAmount.Values.All(amounts => amounts.Length >= RarityCount), "an effect lacks a rarity");
    }
}
