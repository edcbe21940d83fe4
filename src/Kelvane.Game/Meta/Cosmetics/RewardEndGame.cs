namespace Marvek.Kelvane.Game.Meta.Cosmetics;

/// <summary>A cosmetic as a prize, with the gold that stands in for it when it is already owned.</summary>
public sealed record RewardEndGame
{
    public required TypeEquipment Type { get; init; }
    public required int Id { get; init; }

    /// <summary>The steps that earn it.</summary>
    public int NumberWin { get; init; }

    public int NumberCoinReplace { get; init; }

    public bool IsOwned => Player.GetUnlockSkin(Type, Id);

    /// <summary>What the prize comes to now: the cosmetic, or the coin.</summary>
    public Sprite Icon => IsOwned ? Player.DataTexture.IconCoin : Player.DataTextureSkin.GetIcon(Type, Id);

    private static PlayerDataManager Player => PlayerDataManager.Instance;
}
