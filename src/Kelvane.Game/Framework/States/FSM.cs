namespace Marvek.Kelvane.Game.Framework.States;

/// <summary>A finite-state machine that passes its hooks to the actions of its current state.</summary>
public class FSM(string name)
{
    private readonly Dictionary<int, FSMState> stateMap = [];

    public string Name => name;

    internal FSMState? CurrentState { get; private set; }

    private FSMState EnteredState => CurrentState ?? throw new InvalidOperationException($"{Name} has not been started.");

    /// <summary>The new state; null when the id is taken.</summary>
    public FSMState? AddState(int id)
    {
        if (stateMap.ContainsKey(id))
        {
            Log.Warning($"The FSM already contains: {id}");
            return null;
        }

        return stateMap[id] = new FSMState(id, this);
    }

    public void Start(int id)
    {
        if (stateMap.TryGetValue(id, out FSMState? state))
        {
            ChangeToState(state);
        }
        else
        {
            Log.Warning($"The FSM doesn't contain: {id}");
        }
    }

    /// <summary>Leaves the current state and enters this one, even when they are the same.</summary>
    public void ChangeToState(FSMState state)
    {
        RunActions(static action => action.OnExit());
        CurrentState = state;
        RunActions(static action => action.OnEnter());
    }

    public void Update() => RunActions(static action => action.OnUpdate());

    public void LateUpdate() => RunActions(static action => action.OnLateUpdate());

    public void FixedUpdate() => RunActions(static action => action.OnFixedUpdate());

    public void SendEvent(int eventId)
    {
        if (ResolveTransition(eventId) is { } destination)
        {
            ChangeToState(destination);
        }
        else
        {
            Log.Warning($"The current state {GetCurrentState()} of FSM {Name} has no transition for event {eventId}");
        }
    }

    public FSMState? ResolveTransition(int eventId) => EnteredState.GetTransition(eventId);

    public int GetCurrentState() => EnteredState.GetId();

    // A hook may add or remove actions, or change the state, which ends the pass.
    private void RunActions(Action<FSMAction> hook)
    {
        if (CurrentState is not { } state)
        {
            return;
        }

        for (int i = 0; i < state.GetActions().Count && CurrentState == state; i++)
        {
            hook(state.GetActions()[i]);
        }
    }
}
