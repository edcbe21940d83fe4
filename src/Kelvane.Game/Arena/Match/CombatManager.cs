using System.Diagnostics.CodeAnalysis;
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Arena.Fighters;

namespace Marvek.Kelvane.Game.Arena.Match;

/// <summary>Finds the fighter that a body belongs to. A rival leaves it when it dies.</summary>
public sealed class CombatManager
{
    public Dictionary<Collider2D, CombatController> DictCombatController { get; } = [];

    public void ClearDictionary() => DictCombatController.Clear();

    public void AddCombatController(Collider2D key, CombatController value) => DictCombatController.Add(key, value);

    public bool TryGetValue(Collider2D collider, [NotNullWhen(true)] out CombatController? combatController) =>
        DictCombatController.TryGetValue(collider, out combatController);
}
