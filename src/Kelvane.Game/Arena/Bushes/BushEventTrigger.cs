using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Bushes;

/// <summary>Knows which bush a fighter is in, and shows or hides the fighter as the player would see it.</summary>
public sealed class BushEventTrigger(IBushVisual[] visuals) : Behaviour
{
    private const float SeenThroughLeaves = 0.75f;

    public bool IsBushed { get; private set; }

    /// <summary>The bush entered last.</summary>
    public Bush? CurrentBush { get; private set; }

    /// <summary>How much of the fighter shows.</summary>
    public float Alpha { get; private set; } = 1f;

    private CombatController Combat => field ??= Owner.Get<CombatController>();

    public void EnterBush(Bush bush)
    {
        (IsBushed, CurrentBush) = (true, bush);
        RefreshVisual();
    }

    public void ExitBush()
    {
        IsBushed = false;
        RefreshVisual();
    }

    public void RefreshVisual()
    {
        if (Combat.IsDead)
        {
            return;
        }

        ArenaGameplayManager match = ArenaGameplayManager.Instance;
        BushEventTrigger player = match.Player.CombatController.BushEventTrigger;
        if (this == player)
        {
            match.CompetitorManager.RefreshBushVisual(IsBushed, CurrentBush);
        }
        else
        {
            UpdateVisual(player.IsBushed, player.CurrentBush);
        }
    }

    /// <summary>A fighter in a bush shows only to a player in the same one, which the player itself always is.</summary>
    public void UpdateVisual(bool playerIsBushed, Bush? playerBush)
    {
        Alpha = !IsBushed ? 1f : playerIsBushed && playerBush == CurrentBush ? SeenThroughLeaves : 0f;
        foreach (IBushVisual visual in visuals)
        {
            visual.SetAlpha(Alpha);
        }
    }
}
