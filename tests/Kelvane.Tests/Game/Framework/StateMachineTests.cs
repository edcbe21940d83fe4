/*
 * Checks the order in which FSM runs the enter and exit hooks of its states. Recorder actions
 * write "+name" on entry and "-name" on exit into one shared list, so a test can compare the whole
 * sequence at once.
 */
using Marvek.Kelvane.Game.Framework.States;

namespace Marvek.Kelvane.Tests.Game.Framework;

public sealed class StateMachineTests : IDisposable
{
    private readonly GameDriver game = new(scenes: []);
    private readonly FSM machine = new("Test");
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Events_follow_their_first_transition_and_a_state_can_be_entered_again()
    {
        FSMState idle = AddState(0, "idle"), busy = AddState(1, "busy");
        idle.AddTransition(7, busy);
        // A second transition for event 7 is ignored in favour of the first, to busy.
        idle.AddTransition(7, idle);
        Assert.Null(machine.AddState(1));

        machine.Start(0);
        machine.SendEvent(7);
        // Busy has no transition for event 7, so nothing is recorded. Start(1) then leaves busy
        // and enters it again.
        machine.SendEvent(7);
        machine.Start(1);

        Assert.Equal(["+idle", "-idle", "+busy", "-busy", "+busy"], calls);
    }

    [Fact]
    public void A_hook_that_changes_the_state_ends_its_pass()
    {
        FSMState first = machine.AddState(0)!;
        AddState(1, "other");
        // Changes the state from inside its enter hook. The second action is then not entered, yet
        // its exit hook still runs, hence "-skipped" without "+skipped".
        first.AddAction(new Recorder(first, "leaver", calls, () => machine.Start(1)));
        first.AddAction(new Recorder(first, "skipped", calls));

        machine.Start(0);

        Assert.Equal(["+leaver", "-leaver", "-skipped", "+other"], calls);
        Assert.Equal(1, machine.GetCurrentState());
    }

    private FSMState AddState(int id, string name)
    {
        // Non-null as long as the id is new; AddState gives null for one already taken.
        FSMState state = machine.AddState(id)!;
        state.AddAction(new Recorder(state, name, calls));
        return state;
    }

    private sealed class Recorder(FSMState owner, string name, List<string> calls, Action? entered = null) : FSMAction(owner)
    {
        public override void OnEnter()
        {
            calls.Add($"+{name}");
            entered?.Invoke();
        }

        public override void OnExit() => calls.Add($"-{name}");
    }
}
