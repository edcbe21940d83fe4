/*
 * Gives every hook an empty body, so that an action overrides just those it needs; the FSM calls
 * them in turn.
 */
namespace Marvek.Kelvane.Game.Framework.States;

/// <summary>Something that a state does.</summary>
public class FSMAction(FSMState owner)
{
    public FSMState GetOwner() => owner;

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnLateUpdate() { }

    public virtual void OnFixedUpdate() { }

    public virtual void OnExit() { }
}
