namespace Marvek.Kelvane.Game.Run.Hero;

/// <summary>The fractions by which passive skills improve the hero.</summary>
public sealed class PlayerBonus
{
    public float BonusMovement { get; set; }

    /// <summary>Shortens the main weapon's interval.</summary>
    public float BonusInterval { get; set; }

    public float BonusExp { get; set; }

    public float BonusLootRange { get; set; }

    /// <summary>The share of the maximum health that comes back in five seconds.</summary>
    public float BonusRestoreHp { get; set; }

    /// <summary>The share of contact damage that is taken off.</summary>
    public float BonusReducedDmg { get; set; }

    public float BonusGold { get; set; }
}
