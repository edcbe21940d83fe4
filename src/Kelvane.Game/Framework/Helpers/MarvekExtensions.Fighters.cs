using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Arena.Fighters;

namespace Marvek.Kelvane.Game.Framework.Helpers;

public static partial class MarvekExtensions
{
    /// <summary>Fills a list with the living fighters that touch a circle, apart from the one who asks.</summary>
    /// <returns>Whether any body at all touches the circle, even when the list stays empty.</returns>
    public static bool DetectOthers(
        Vector3 center, Collider2D? naturalCollider, int layerMask, float radius, List<CombatController> others)
    {
        others.Clear();
        IReadOnlyList<Collider2D> touching = Physics2D.Current.OverlapCircle(center.AsVector2(), radius, layerMask);
        for (int i = 0; i < touching.Count; i++)
        {
            if (touching[i] != naturalCollider && touching[i].Owner.Find<CombatController>() is { IsDead: false } fighter)
            {
                others.Add(fighter);
            }
        }

        return touching.Count > 0;
    }
}
