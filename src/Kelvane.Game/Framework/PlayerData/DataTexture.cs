namespace Marvek.Kelvane.Game.Framework.PlayerData;

/// <summary>The icons that several screens share.</summary>
[DataFile("framework/icons.json")]
public sealed class DataTexture
{
    /// <summary>Which of <see cref="ArrIconGemPack"/> the first-time reward shows.</summary>
    public const int GiftGemIcon = 3;

    public required Sprite IconGemLuckyWheel { get; init; }
    public required Sprite IconCoin { get; init; }
    public required Sprite IconCoinLuckyWheel { get; init; }
    public required Sprite IconCoinPile { get; init; }
    public required Sprite IconQuestionDesign { get; init; }
    public required Sprite IconQuestionEquipment { get; init; }

    [AtLeast(GiftGemIcon + 1)]
    public required IReadOnlyList<Sprite> ArrIconGemPack { get; init; }

    /// <summary>A key that is held, then one that is missing.</summary>
    [AtLeast(2)]
    public required IReadOnlyList<Sprite> ListIconSprKey { get; init; }

    public Sprite GetIconKey(bool isActive) => ListIconSprKey[isActive ? 0 : 1];
}
