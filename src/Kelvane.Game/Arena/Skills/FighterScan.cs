using Marvek.Kelvane.Game.Arena.Fighters;

namespace Marvek.Kelvane.Game.Arena.Skills;

/// <summary>Looks for the living fighters about one of them, reusing one list.</summary>
public sealed class FighterScan(int layerMask = CombatController.WhatIsEnemy)
{
    private readonly List<CombatController> found = [];

    /// <summary>Whether the last look met any body at all, the seeker's own and the dead included.</summary>
    public bool HasTouched { get; private set; }

    /// <summary>Those other than the seeker who touch a circle, which by default is about the seeker.</summary>
    public List<CombatController> Within(CombatController seeker, float radius, Vector3? centre = null)
    {
        HasTouched = MarvekExtensions.DetectOthers(centre ?? seeker.Owner.Position, seeker.Collider, layerMask, radius, found);
        return found;
    }

    /// <summary>The nearest one; of equals, the first.</summary>
    public CombatController? Closest(CombatController seeker, float radius)
    {
        (CombatController? closest, float least) = (null, float.PositiveInfinity);
        foreach (CombatController other in Within(seeker, radius))
        {
            float distance = Vector3.Distance(other.Owner.Position, seeker.Owner.Position);
            if (distance < least)
            {
                (closest, least) = (other, distance);
            }
        }

        return closest;
    }
}
