namespace Marvek.Kelvane.Game.Framework.States;

/// <summary>An action of the game's own machine, which announces when its state begins and ends.</summary>
public abstract class OrbiskFSMAction(GameManager gameManager, FSMState owner) : FSMAction(owner)
{
    public event Action? Entered;

    public event Action? Exited;

    public GameManager GameManager => gameManager;

    public override void OnEnter() => Entered?.Invoke();

    public override void OnExit() => Exited?.Invoke();
}

/// <summary>The action of <see cref="GameState.LOBBY"/>.</summary>
public sealed class LobbyAction(GameManager gameManager, FSMState owner) : OrbiskFSMAction(gameManager, owner)
{
    public override void OnEnter()
    {
        Log.Info("OnEnter Lobby");
        base.OnEnter();
    }
}

/// <summary>The action of <see cref="GameState.IN_GAME"/>.</summary>
public sealed class InGameAction(GameManager gameManager, FSMState owner) : OrbiskFSMAction(gameManager, owner)
{
    public override void OnEnter()
    {
        Log.Info("OnEnter Ingame");
        base.OnEnter();
    }
}

/// <summary>The action of <see cref="GameState.END_GAME"/>.</summary>
public sealed class EndgameAction(GameManager gameManager, FSMState owner) : OrbiskFSMAction(gameManager, owner);
