using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Arena.Skills;

namespace Marvek.Kelvane.Game.Arena.Ai;

/// <summary>A state that is about one other fighter, and looks round for a nearer one after a while.</summary>
public abstract class TargetState(EnemyContext context, BehaviorState key) : EnemyState(context, key)
{
    private readonly FighterScan scan = new();
    private float currentTimer;

    protected CombatController Combat => Competitor.CombatController;
    protected bool IsScanDue => currentTimer >= Data.TimeScanEnemy;

    /// <summary>From the rival to its target; null without one.</summary>
    protected Vector3? WayToTarget => Competitor.CurrentTarget.Exists() ? Competitor.CurrentTarget.Position - Position : null;

    protected bool HasLostTarget => WayToTarget is not { } way || way.Length() >= Data.DistanceToEscape;

    public override void OnEnter() => currentTimer = 0f;

    public override void OnUpdate()
    {
        currentTimer += Time.Delta;
        if (WayToTarget is { } way && Steer(way) is { } direction)
        {
            Competitor.Walk(direction);
        }
    }

    /// <summary>The direction to walk in, or null to stand.</summary>
    protected abstract Vector3? Steer(Vector3 wayToTarget);

    /// <summary>The state to take up on seeing the nearest fighter.</summary>
    protected abstract BehaviorState ReactTo(CombatController nearest);

    protected BehaviorState LookRound()
    {
        if (scan.Closest(Combat, Data.DistanceToEscape) is not { } nearest)
        {
            return scan.HasTouched ? StateKey : BehaviorState.Wander;
        }

        Combat.ClosestCombater = nearest;
        return ReactTo(nearest);
    }

    protected BehaviorState TurnTo(CombatController target, BehaviorState state)
    {
        Competitor.CurrentTarget = target.Owner;
        return state;
    }
}

/// <summary>Closes in on a weaker fighter.</summary>
public sealed class E_ChaseState(EnemyContext context) : TargetState(context, BehaviorState.Chase)
{
    private const float Slack = 0.5f;

    public override BehaviorState GetNextState()
    {
        if (!IsScanDue)
        {
            return StateKey;
        }

        if (Combat.ClosestCombater is { } known && known.Points > Combat.Points)
        {
            return TurnTo(known, BehaviorState.Runaway);
        }

        return HasLostTarget ? BehaviorState.Wander : LookRound();
    }

    protected override BehaviorState ReactTo(CombatController nearest) =>
        nearest.Points >= Combat.Points ? TurnTo(nearest, BehaviorState.Runaway) : StateKey;

    protected override Vector3? Steer(Vector3 wayToTarget)
    {
        Vector3 way = wayToTarget - wayToTarget.Normalized() * Data.MaxAlignDistance;
        return way.Length() > Slack ? way.Normalized() : null;
    }
}

/// <summary>Runs from a stronger fighter, and turns at bay at the edge of the live area.</summary>
public sealed class E_EscapeState(EnemyContext context) : TargetState(context, BehaviorState.Runaway)
{
    private const float LookAhead = 5f;

    public override BehaviorState GetNextState() => HasLostTarget ? BehaviorState.Wander : IsScanDue ? LookRound() : StateKey;

    protected override BehaviorState ReactTo(CombatController nearest) =>
        TurnTo(nearest, nearest.Points < Combat.Points ? BehaviorState.Chase : StateKey);

    protected override Vector3? Steer(Vector3 wayToTarget)
    {
        Vector3 away = -wayToTarget.Normalized();
        return HasLostTarget ? null : ArenaGameplayManager.Instance.IsInsideArea(Position + away * LookAhead) ? away : -away;
    }
}
