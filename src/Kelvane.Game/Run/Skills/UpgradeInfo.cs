namespace Marvek.Kelvane.Game.Run.Skills;

/// <summary>The wish for one card of an offer. Only an offer of nothing but new skills heeds the kind.</summary>
public readonly record struct UpgradeInfo(bool IsActive)
{
    private static readonly IReadOnlyList<string> ArrBitThreeDigit = ["000", "111", "010", "001", "100", "101", "110", "011"];

    /// <summary>Draws the wishes for a level-up's three cards; in a pattern, 0 is an active skill and 1 a passive one.</summary>
    public static List<UpgradeInfo> DrawRequest(int playerLevel)
    {
        int pattern = playerLevel <= 1 ? 1 : Rng.Value switch
        {
            < 0.25f => 0,
            < 0.35f => 1,
            < 0.7f => Rng.Range(2, 5),
            _ => Rng.Range(5, 8),
        };
        return [.. ArrBitThreeDigit[pattern].Select(digit => new UpgradeInfo(IsActive: digit == '0'))];
    }
}
