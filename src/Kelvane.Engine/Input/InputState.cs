namespace Marvek.Kelvane.Engine.Input;

/// <summary>What the pointer did.</summary>
public enum PointerAction
{
    Move,
    Press,
    Release,
    Scroll,
    Cancel,
}

/// <summary>One thing the pointer did, at a position in screen units. Notches count wheel turns away from the player.</summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position, float Notches = 0f);

/// <summary>The player's input as the host reports it. Pointer events are queued, so a click within one frame counts.</summary>
public sealed class InputState
{
    /// <summary>The direction held on keys or a stick; never longer than 1.</summary>
    public Vector2 Steering
    {
        get;
        set => field = value.ClampLength(1f);
    }

    internal Queue<PointerEvent> Events { get; } = new();

    public void MovePointer(Vector2 position) => Events.Enqueue(new PointerEvent(PointerAction.Move, position));

    public void Press(Vector2 position) => Events.Enqueue(new PointerEvent(PointerAction.Press, position));

    public void Release(Vector2 position) => Events.Enqueue(new PointerEvent(PointerAction.Release, position));

    public void Scroll(Vector2 position, float notches) =>
        Events.Enqueue(new PointerEvent(PointerAction.Scroll, position, notches));

    /// <summary>Lets go without a click and moves the pointer off the screen.</summary>
    public void CancelPointer() => Events.Enqueue(new PointerEvent(PointerAction.Cancel, new Vector2(-1f)));
}
