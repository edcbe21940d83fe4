/*
 * Builds the three level states and lets the rest of the game switch between them by enum value.
 * The enum's number doubles as the state id in the base machine. Construction enters no state; the
 * first ChangeState does.
 */
namespace Marvek.Kelvane.Game.Framework.States;

/// <summary>The phases of a level.</summary>
public enum GameState
{
    LOBBY,
    IN_GAME,
    END_GAME,
}

/// <summary>The game's state machine: one state with one action for each <see cref="GameState"/>.</summary>
public sealed class GameFSM : FSM
{
    public GameFSM(GameManager gameManager)
        : base("Game FSM")
    {
        LobbyGameAction = AddState(GameState.LOBBY, state => new LobbyAction(gameManager, state));
        InGameAction = AddState(GameState.IN_GAME, state => new InGameAction(gameManager, state));
        EndGameAction = AddState(GameState.END_GAME, state => new EndgameAction(gameManager, state));
    }

    /// <summary>The state last asked for.</summary>
    public GameState CurrentGameState { get; private set; }

    public LobbyAction LobbyGameAction { get; }
    public InGameAction InGameAction { get; }
    public EndgameAction EndGameAction { get; }

    public void ChangeState(GameState state)
    {
        // Recorded before the switch, so the exit and enter handlers both already read the new
        // value. An undefined value is recorded too, though the machine stays in its old state.
        CurrentGameState = state;
        if (Enum.IsDefined(state))
        {
            Start((int)state);
        }
        else
        {
            Log.Error($"{state} has not been set up.");
        }
    }

    private T AddState<T>(GameState id, Func<FSMState, T> createAction) where T : FSMAction
    {
        // Never null here, because the machine starts empty and each id is added once.
        FSMState state = AddState((int)id)!;
        T action = createAction(state);
        state.AddAction(action);
        return action;
    }
}
