namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>A rival, steered by its state machine.</summary>
public sealed class E_Competitor(FighterParts parts) : Competitor(parts)
{
    private const float CorpseSeconds = 1f;

    /// <summary>Whom it chases or runs from.</summary>
    public SceneObject? CurrentTarget { get; set; }

    /// <summary>Leaves the match at once, and the scene when it has fallen.</summary>
    public void DestroyCompetitor()
    {
        Match.CompetitorManager.RemoveCompetitor(this);
        Match.CombatManager.DictCombatController.Remove(CombatController.Collider);
        Delay(CorpseSeconds, Owner.Destroy);
    }

    protected override void OnFrame() => CombatController.ArenaScaler.UpdateScale();
}
