using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Ai;

/// <summary>What a rival's states share.</summary>
public sealed record EnemyContext(E_Competitor Competitor, D_Enemy DataEnemy);

/// <summary>A state of a rival.</summary>
public abstract class EnemyState(EnemyContext context, BehaviorState key) : BaseState<BehaviorState>(key)
{
    protected E_Competitor Competitor => context.Competitor;
    protected D_Enemy Data => context.DataEnemy;
    protected Vector3 Position => Competitor.Owner.Position;
}

/// <summary>Takes a fallen rival out of the match.</summary>
public sealed class E_DieState(EnemyContext context) : EnemyState(context, BehaviorState.Die)
{
    public override void OnEnter() => Competitor.DestroyCompetitor();
}

/// <summary>Walks from one random point to the next.</summary>
public sealed class E_WanderState(EnemyContext context) : EnemyState(context, BehaviorState.Wander)
{
    private const float ArrivalDistance = 0.1f;

    private float currentTimer;
    private Vector3 destination;

    public override void OnEnter() => (currentTimer, destination) = (0f, ArenaGameplayManager.Instance.GetNewPositionForEnemy());

    public override void OnUpdate()
    {
        Vector3 way = destination - Position;

        // In long frames a step overshoots the mark, and the rival would shuttle across it until it gave up.
        bool hasArrived = way.Length() <= Math.Max(ArrivalDistance, Competitor.Movement.Speed * Time.Delta / 2f);
        currentTimer += Time.Delta;
        if (hasArrived || currentTimer >= Data.TimeBetweenRedirect)
        {
            OnEnter();
        }

        if (!hasArrived)
        {
            Competitor.Walk(way.Normalized());
        }
    }
}
