namespace Marvek.Kelvane.LocalServices;

/// <summary>Delivers the services' answers between frames, in order, and never inside the call that asked.</summary>
internal sealed class CallQueue
{
    private readonly Queue<Action> calls = new();

    public void Post(Action call) => calls.Enqueue(call);

    /// <summary>Makes the calls posted so far; those that they post wait for the next frame.</summary>
    public void Deliver()
    {
        for (var due = calls.Count; due > 0; due--)
        {
            App.Current.Guard(calls.Dequeue());
        }
    }
}
