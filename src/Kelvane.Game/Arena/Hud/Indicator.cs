using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Hud;

/// <summary>Keeps one arrow for each rival who is near but out of view.</summary>
public sealed class IndicatorController : Behaviour
{
    /// <summary>The margin that the arrows keep from the display and from the edges of the screen.</summary>
    private const float Offset = 50f;

    private static readonly Comparison<Indicator> ByDistance = (one, other) => one.Distance.CompareTo(other.Distance);

    private readonly List<Indicator> shown = [];

    public required IReadOnlyList<Indicator> ArrIndicators { get; init; }

    public void ToggleAll(bool isToggle)
    {
        foreach (Indicator indicator in ArrIndicators)
        {
            indicator.ToggleIndicator(isToggle);
        }
    }

    protected override void OnLateFrame()
    {
        ArenaGameplayManager match = ArenaGameplayManager.Instance;
        if (!match.ArenaTimer.IsTicking)
        {
            return;
        }

        Rect inner = GameManager.Instance.UiMarvekYennor.UiArenaIngame.ArrowsBand.Area.Expanded(-Offset);
        List<Competitor> competitors = match.CompetitorManager.ListCurrentCompetitors;
        for (int i = 0; i < ArrIndicators.Count; i++)
        {
            if (i < competitors.Count && competitors[i] != match.Player)
            {
                ArrIndicators[i].UpdateIndicator(competitors[i], inner);
            }
            else
            {
                ArrIndicators[i].ToggleIndicator(false);
            }
        }

        HideCovered();
    }

    /// <summary>Where arrows would lie on one another, only that of the nearest rival is kept, so that each distance can be read.</summary>
    private void HideCovered()
    {
        shown.Clear();
        for (int i = 0; i < ArrIndicators.Count; i++)
        {
            if (ArrIndicators[i].Owner.ActiveSelf)
            {
                shown.Add(ArrIndicators[i]);
            }
        }

        shown.Sort(ByDistance);
        for (int i = 1; i < shown.Count; i++)
        {
            for (int nearer = 0; nearer < i; nearer++)
            {
                if (shown[nearer].Owner.ActiveSelf && shown[nearer].ScreenBounds.Overlaps(shown[i].ScreenBounds))
                {
                    shown[i].ToggleIndicator(false);
                    break;
                }
            }
        }
    }
}

/// <summary>An arrow in a rival's colour at the edge of the view, with the distance to that rival.</summary>
public sealed class Indicator(SpriteRenderer indicatorVisual, WorldLabel txtInfo) : Behaviour
{
    private const float MaxDistance = 50f;

    // In screen units, since the arrow keeps its size however far the camera stands back.
    private const float ArtScale = 0.72f, TextInset = 78f;

    public static Indicator Build(SceneObject parent)
    {
        SceneObject root = parent.AddChild("Indicator");
        root.SetActive(false);
        Sprite pointer = Assets.Sprite("arena/pointer");
        var arrow = new SpriteRenderer(pointer) { Layer = SortLayer.Overlay, Alignment = SpriteAlignment.Right };
        return root.Add(new Indicator(
            root.AddChild("Arrow").Add(arrow), root.AddChild("Distance").Add(new WorldLabel { FontSize = Theme.SmallSize })));
    }

    /// <summary>What the arrow and its distance cover on the screen, while it is shown.</summary>
    public Rect ScreenBounds { get; private set; }

    /// <summary>How far away its rival is, in world units.</summary>
    public float Distance { get; private set; }

    /// <param name="inner">The part of the screen that the whole arrow keeps to; a rival seen in it needs none.</param>
    public void UpdateIndicator(Competitor target, Rect inner)
    {
        // The camera catches up with the player only at the end of the frame, so everything is measured from the player.
        Vector3 player = ArenaGameplayManager.Instance.Player.Owner.Position, way = target.Owner.Position - player;
        float zoom = Camera.Main.Zoom;
        Vector2 point = Screen.Bounds.Centre + way.AsVector2() * zoom;
        ToggleIndicator(!inner.Contains(point) && way.Length() <= MaxDistance);
        if (!Owner.ActiveSelf)
        {
            return;
        }

        Distance = way.Length();
        txtInfo.SetNumber((int)Distance, "m");
        Vector2 direction = way.AsVector2().Normalized();
        Rect footprint = Footprint(direction);
        Vector2 place = Toward(point, new Rect(inner.Min - footprint.Min, inner.Max - footprint.Max));
        ScreenBounds = new Rect(place + footprint.Min, place + footprint.Max);
        Owner.Position = player + new Vector3((place - Screen.Bounds.Centre) / zoom, 0f);
        indicatorVisual.Owner.LocalAngle = OrbiskExtensions.GetAngleFromVector2D(way);
        indicatorVisual.Owner.LocalScale = new Vector3(ArtScale * Sprite.UnitsPerWorldUnit / zoom);
        (indicatorVisual.Color, txtInfo.Color) = (target.CompetitorInfo.Color, target.CompetitorInfo.Pale);
        txtInfo.Owner.LocalPosition = new Vector3(-direction * TextInset / zoom, 0f);
    }

    public void ToggleIndicator(bool isToggle) => Owner.SetActive(isToggle);

    /// <summary>Where the line from the middle of the screen to a point leaves an area, or the point when it is inside.</summary>
    /// <remarks>Unlike clamping, this keeps the arrows of rivals in different directions apart in the corners.</remarks>
    private static Vector2 Toward(Vector2 point, Rect area)
    {
        Vector2 from = Screen.Bounds.Centre, way = point - from;
        float reach = 1f;
        for (int axis = 0; axis < 2; axis++)
        {
            float edge = way[axis] > 0f ? area.Max[axis] : area.Min[axis];
            reach = way[axis] == 0f ? reach : MathF.Min(reach, (edge - from[axis]) / way[axis]);
        }

        return from + way * MathF.Max(reach, 0f);
    }

    /// <summary>What the arrow, about the origin in any direction, and its distance behind it cover on the screen.</summary>
    private Rect Footprint(Vector2 direction)
    {
        var arrow = Rect.Around(Vector2.Zero, new Vector2((indicatorVisual.Sprite.Size * ArtScale).Length()));
        Vector2 text = -direction * TextInset, half = txtInfo.Size / 2f;
        return new Rect(Vector2.Min(arrow.Min, text - half), Vector2.Max(arrow.Max, text + half));
    }
}
