namespace Marvek.Kelvane.Game.Run.StateMachine;

/// <summary>Holds one state at a time, and lets each know when it is entered and left.</summary>
public sealed class FiniteStateMachine
{
    public State? CurrentState { get; private set; }

    public void Initialize(State startingState)
    {
        CurrentState = startingState;
        startingState.OnEnter();
    }

    public void ChangeState(State newState)
    {
        CurrentState?.OnExit();
        Initialize(newState);
    }
}

/// <summary>One state of a <see cref="FiniteStateMachine"/>.</summary>
public abstract class State
{
    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnFixedUpdate()
    {
    }
}

/// <summary>A behaviour that is driven by a state machine.</summary>
public abstract class StateHolder : Behaviour
{
    public FiniteStateMachine StateMachine { get; } = new();

    protected override void OnFrame() => StateMachine.CurrentState?.OnUpdate();

    protected override void OnPhysicsStep() => StateMachine.CurrentState?.OnFixedUpdate();
}
