namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>Who a fighter is.</summary>
public sealed record CompetitorInfo(string Name, Color Color)
{
    /// <summary>The colour made pale enough to be read as text on the ground or on a dark panel.</summary>
    public Color Pale => Color.Lerp(Color, Color.White, 0.3f);
}

/// <summary>One hit and who dealt it.</summary>
public readonly record struct DamageInfo(CombatController Owner, float DamageAmount);

/// <summary>Why a fighter's points have changed.</summary>
public enum PointChange
{
    Hit,
    Kill,
    Gain,
}

/// <summary>A number to float over a fighter.</summary>
public readonly record struct PointPopup(SceneObject Follow, Vector3 Position, int Amount, PointChange Change, Color Color)
{
    /// <summary>Runes come by the dozen and must not bury the numbers that matter.</summary>
    public float Scale => Amount switch
    {
        < 5 => 0.75f,
        < 50 => 1f,
        _ => 1.35f,
    };
}

/// <summary>What a fighter has gained for its attacks.</summary>
public sealed class CombatStats
{
    /// <summary>The share by which all its damage is raised.</summary>
    public float AtkBonusMultiplier { get; private set; }

    public void IncreaseAtkBonusMultiplier(float amount) => AtkBonusMultiplier += amount;
}
