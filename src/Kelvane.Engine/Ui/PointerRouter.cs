/*
 * Feeds pointer events to elements and remembers between events which one is pressed and which is
 * hovered. UiSystem.Dispatch hands each queued event to Route, then calls RefreshHover once. Route
 * passes movement on as a drag before it handles the action, and each press ends in Release, as a
 * click or not.
 */
using Marvek.Kelvane.Engine.Input;

namespace Marvek.Kelvane.Engine.Ui;

/// <summary>Turns pointer events into hovers, presses, drags and clicks on elements.</summary>
internal sealed class PointerRouter(UiSystem ui)
{
    /// <summary>Screen units that a press may travel and still be a click.</summary>
    private const float DragThreshold = 24f;

    private Element? hovered;
    private Element? pressed;
    private Vector2 pressPoint;

    public Vector2 Position { get; private set; } = new(-1f);

    public void Route(PointerEvent pointer)
    {
        Vector2 movement = pointer.Position - Position;
        Position = pointer.Position;
        if (pointer.Action != PointerAction.Cancel && movement != Vector2.Zero)
        {
            Drag(movement);
        }

        switch (pointer.Action)
        {
            case PointerAction.Press:
                Release(isClick: false);
                Press(ui.PressTarget(Position));
                break;
            case PointerAction.Release:
                Release(isClick: ui.PressTarget(Position) == pressed);
                break;
            case PointerAction.Cancel:
                Release(isClick: false);
                break;
            case PointerAction.Scroll:
                Element? element = ui.HitTest(Position);
                // Climbs until an element answers true; past the last ancestor the value is null,
                // which does not equal false, so the loop ends.
                while (element?.OnScroll(pointer.Notches) == false)
                {
                    element = element.Parent as Element;
                }

                break;
        }
    }

    /// <summary>Screens open and close under a pointer that stands still, so this looks again every frame.</summary>
    public void RefreshHover()
    {
        if (pressed is { IsActive: false })
        {
            Release(isClick: false);
        }

        Element? over = ui.PressTarget(Position);
        // During a press no other element may be hovered: the pressed one is while the pointer is
        // over it, otherwise none.
        over = pressed is null || pressed == over ? over : null;
        if (over != hovered)
        {
            hovered?.OnHover(false);
            hovered = over;
            hovered?.OnHover(true);
        }
    }

    private void Press(Element? element)
    {
        pressed = element;
        pressPoint = Position;
        pressed?.OnPress(Position);
    }

    private void Release(bool isClick)
    {
        Element? released = pressed;
        // Cleared before the callback, so that code run by OnRelease finds nothing held and cannot
        // release it twice.
        pressed = null;
        released?.OnRelease(isClick);
    }

    private void Drag(Vector2 movement)
    {
        Vector2 travel = Position - pressPoint;
        if (pressed is not null && travel.Length() > DragThreshold)
        {
            Element? dragged = pressed;
            while (dragged?.TakesDrag(travel) == false)
            {
                dragged = dragged.Parent as Element;
            }

            if (dragged is not null && dragged != pressed)
            {
                Release(isClick: false);
                pressed = dragged;
                pressed.OnPress(pressPoint);
                // The element that takes over gets the whole way since the press, not just the
                // last step: pressed at (100, 100) and now at (100, 130), it receives (0, 30).
                movement = travel;
            }
        }

        pressed?.OnDrag(Position, movement);
    }
}
