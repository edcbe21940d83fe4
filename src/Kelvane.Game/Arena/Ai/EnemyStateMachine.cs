using Marvek.Kelvane.Game.Arena.Fighters;

namespace Marvek.Kelvane.Game.Arena.Ai;

/// <summary>What a rival can be about.</summary>
public enum BehaviorState
{
    Wander,
    Chase,
    Runaway,
    Die,
}

/// <summary>How rivals move and decide.</summary>
[DataFile("arena/enemy.json")]
public sealed class D_Enemy
{
    [Positive]
    public float MoveSpeed { get; init; } = 5f;

    /// <summary>Seconds after which a wanderer gives up on its destination.</summary>
    [Positive]
    public float TimeBetweenRedirect { get; init; } = 5f;

    /// <summary>Seconds of a chase or a flight before it looks round again.</summary>
    [Positive]
    public float TimeScanEnemy { get; init; } = 4f;

    public float DistanceToEscape { get; init; } = 15f;

    /// <summary>How far short of its prey a chaser stops.</summary>
    public float MaxAlignDistance { get; init; } = 4f;
}

/// <summary>Steers a rival and fires its skills while the match runs.</summary>
public sealed class EnemyStateMachine(E_Competitor competitor, D_Enemy dataEnemy) : StateManager<BehaviorState>
{
    protected override void OnCreated()
    {
        var context = new EnemyContext(competitor, dataEnemy);
        EnemyState[] states =
            [new E_WanderState(context), new E_DieState(context), new E_ChaseState(context), new E_EscapeState(context)];
        Array.ForEach(states, state => States.Add(state.StateKey, state));
        CurrentState = States[BehaviorState.Wander];
        competitor.Movement.SetSpeed(dataEnemy.MoveSpeed);
        competitor.CombatController.OnDie += () => TransitionToState(BehaviorState.Die);
    }

    protected override void OnFrame()
    {
        if (competitor.CanAct)
        {
            base.OnFrame();
            competitor.CombatController.SkillManager.UpdateMechanic();
        }
    }
}
