namespace Marvek.Kelvane.Game.Arena;

/// <summary>The kinds of item in the arena; the four in the middle stand for skills.</summary>
public enum TypeItem
{
    POINT,
    LIGHTNING,
    FORCE_BARRIER,
    COMPANION_ATKSPEED,
    ATTACK_SPEED,
    ATK_BONUS,
}
