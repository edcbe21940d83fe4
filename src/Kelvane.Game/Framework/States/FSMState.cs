/*
 * Stores the actions and transitions that the FSM reads when it runs hooks or resolves an event;
 * events sent here are passed to the machine, which acts on its current state.
 */
namespace Marvek.Kelvane.Game.Framework.States;

/// <summary>A state of an <see cref="FSM"/>: its actions in order, and where each event leads.</summary>
public sealed class FSMState(int id, FSM owner)
{
    private readonly Dictionary<int, FSMState> transitionMap = [];
    private readonly List<FSMAction> actions = [];

    public int GetId() => id;

    public IReadOnlyList<FSMAction> GetActions() => actions;

    /// <summary>
    /// Null means the event leads nowhere from here; FSM.SendEvent then logs a warning and stays
    /// put.
    /// </summary>
    public FSMState? GetTransition(int eventId) => transitionMap.GetValueOrDefault(eventId);

    public void SendEvent(int eventId) => owner.SendEvent(eventId);

    public void AddTransition(int eventId, FSMState destination)
    {
        // The first destination for an event wins; a second is logged and dropped.
        if (!transitionMap.TryAdd(eventId, destination))
        {
            Log.Error($"state {id} already contains transition for {eventId}");
        }
    }

    public void AddAction(FSMAction action)
    {
        if (actions.Contains(action))
        {
            Log.Warning($"This state already contains {action}");
            return;
        }

        if (action.GetOwner() != this)
        {
            Log.Warning($"This state doesn't own {action}");
        }

        // A foreign owner only earns a warning: the action is still added and run.
        actions.Add(action);
    }

    /// <summary>An action that is running is told to exit first.</summary>
    public bool RemoveAction(FSMAction action)
    {
        if (owner.CurrentState is { } current && current.actions.Contains(action))
        {
            action.OnExit();
        }

        return actions.Remove(action);
    }
}
