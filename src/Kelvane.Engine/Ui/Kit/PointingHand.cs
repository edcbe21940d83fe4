using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Ui.Kit;

/// <summary>A bobbing hand whose fingertip rests on a control, held beside it so that it hides no text.</summary>
public sealed class PointingHand : Element
{
    private const float Bob = 16f, BobPeriod = 0.8f;

    /// <summary>How far the fingertip reaches into the control, so that it plainly presses it.</summary>
    private const float Reach = 24f;

    /// <summary>The sides to point from, in the order they are tried; the hand's length lies outside the control.</summary>
    private static readonly Side[] Sides = [Side.Below, Side.Above, Side.Right, Side.Left];

    /// <summary>Where the hand is at rest, measured without the bobbing so that the choice of side holds still.</summary>
    private readonly Element rest;

    public PointingHand(float size)
        : base("Pointing hand")
    {
        // The sprite points up, with its fingertip a little left of the middle of its top edge.
        Vector2 middle = new(size * 0.12f, -size * 0.5f);
        rest = this.Group("Rest", size, size).At(middle.X, middle.Y);
        this.Image("icons/hand", size).At(middle.X, middle.Y).Bobbing(Bob, BobPeriod);
    }

    /// <summary>Where the hand lies on the screen, with room for its bobbing.</summary>
    public Rect Area => rest.ScreenBounds.Expanded(Bob);

    /// <summary>Points at its parent from one side, wherever the parent is put.</summary>
    /// <param name="beyond">How far past the parent's edge the fingertip stays, off what hangs from that edge.</param>
    public PointingHand PointAtParent(Side side, float beyond = 0f)
    {
        (Vector2 edge, Vector2 inwards, float angle) = Pose(side);
        LocalAngle = angle;
        Vector2 fingertip = inwards * (beyond > 0f ? -beyond : Reach);
        return this.At(edge, fingertip.X, fingertip.Y);
    }

    /// <summary>Points at a part of the screen from one side.</summary>
    public void PointFrom(Side side, Rect target)
    {
        (Vector2 edge, Vector2 inwards, float angle) = Pose(side);
        LocalAngle = angle;
        ScreenPosition = target.At(edge) + inwards * Reach;
    }

    /// <summary>Points at a part of the screen from the first side where the hand stays in the room it has and off the text
    /// that the player must read; failing that, from the side where it hides the least.</summary>
    public void PointAt(Rect target, Rect room, IReadOnlyList<Rect> text)
    {
        Side best = Sides[0];
        float leastHidden = float.MaxValue;
        foreach (Side side in Sides)
        {
            PointFrom(side, target);
            Rect area = Area;
            float hidden = room.Contains(area) ? 0f : area.Area - area.Intersect(room).Area;
            for (int i = 0; i < text.Count; i++)
            {
                hidden += text[i].Intersect(area).Area;
            }

            if (hidden < leastHidden)
            {
                (best, leastHidden) = (side, hidden);
            }

            if (hidden == 0f)
            {
                return;
            }
        }

        PointFrom(best, target);
    }

    /// <summary>The middle of the edge that the fingertip rests on, the way into the control, and the hand's turn.</summary>
    private static (Vector2 Edge, Vector2 Inwards, float Angle) Pose(Side side) => side switch
    {
        Side.Below => (Anchor.Bottom, Vector2.UnitY, 0f),
        Side.Above => (Anchor.Top, -Vector2.UnitY, 180f),
        Side.Right => (Anchor.Right, -Vector2.UnitX, 90f),
        _ => (Anchor.Left, Vector2.UnitX, -90f),
    };
}

/// <summary>A side of a rectangle.</summary>
public enum Side
{
    Below,
    Above,
    Right,
    Left,
}
