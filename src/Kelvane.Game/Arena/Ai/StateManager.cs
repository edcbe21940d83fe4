/*
 * Runs one state at a time out of a dictionary of keyed states. Each frame the current state names
 * the next key: its own key means it stays and is updated, another one leads to TransitionToState.
 * A subclass must fill States and set CurrentState before the first frame, which enters that
 * state.
 */
namespace Marvek.Kelvane.Game.Arena.Ai;

/// <summary>One state of a <see cref="StateManager{TKey}"/>.</summary>
public abstract class BaseState<TKey>(TKey stateKey) where TKey : struct, Enum
{
    public TKey StateKey => stateKey;

    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    public virtual void OnUpdate() { }

    public virtual TKey GetNextState() => StateKey;
}

/// <summary>A machine of keyed states. In one frame a state either works or hands over, never both.</summary>
public abstract class StateManager<TKey> : Behaviour where TKey : struct, Enum
{
    public BaseState<TKey> CurrentState { get; protected set; } = null!;
    public bool IsTransitioningState { get; private set; }

    protected Dictionary<TKey, BaseState<TKey>> States { get; } = [];

    /// <summary>
    /// Callers may also use this directly, outside the frame's own check; even the current key then
    /// runs OnExit and OnEnter again. The key must be in States, or the lookup throws after OnExit
    /// has run.
    /// </summary>
    public void TransitionToState(TKey stateKey)
    {
        IsTransitioningState = true;
        CurrentState.OnExit();
        CurrentState = States[stateKey];
        CurrentState.OnEnter();
        IsTransitioningState = false;
    }

    protected override void OnFirstFrame() => CurrentState.OnEnter();

    protected override void OnFrame()
    {
        TKey next = CurrentState.GetNextState();
        if (IsTransitioningState)
        {
            return;
        }

        if (EqualityComparer<TKey>.Default.Equals(next, CurrentState.StateKey))
        {
            CurrentState.OnUpdate();
        }
        else
        {
            TransitionToState(next);
        }
    }
}
