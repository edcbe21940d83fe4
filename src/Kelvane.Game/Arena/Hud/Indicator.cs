using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Hud;

/// <summary>Keeps one arrow for each rival who is near but out of view.</summary>
public sealed class IndicatorController : Behaviour
{
    /// <summary>The margin of the screen that the arrows keep to.</summary>
    private const float Offset = 50f;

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

        float bannerSize = BlackBorderBanner.Instance.GetBorderBannerHeight();
        List<Competitor> competitors = match.CompetitorManager.ListCurrentCompetitors;
        for (int i = 0; i < ArrIndicators.Count; i++)
        {
            if (i < competitors.Count && competitors[i] != match.Player)
            {
                ArrIndicators[i].UpdateIndicator(competitors[i], Offset, bannerSize);
            }
            else
            {
                ArrIndicators[i].ToggleIndicator(false);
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

    public void UpdateIndicator(Competitor target, float offsetSize, float bannerSize)
    {
        // The camera catches up with the player only at the end of the frame, so everything is measured from the player.
        Vector3 player = ArenaGameplayManager.Instance.Player.Owner.Position, way = target.Owner.Position - player;
        float zoom = Camera.Main.Zoom;
        Vector2 point = Screen.Bounds.Centre + way.AsVector2() * zoom;
        var inner = new Rect(offsetSize, offsetSize + bannerSize, Screen.Width - offsetSize, Screen.Height - offsetSize);
        ToggleIndicator(!inner.Contains(point) && way.Length() <= MaxDistance);
        if (!Owner.ActiveSelf)
        {
            return;
        }

        Owner.Position = player + new Vector3((Vector2.Clamp(point, inner.Min, inner.Max) - Screen.Bounds.Centre) / zoom, 0f);
        indicatorVisual.Owner.LocalAngle = OrbiskExtensions.GetAngleFromVector2D(way);
        indicatorVisual.Owner.LocalScale = new Vector3(ArtScale * Sprite.UnitsPerWorldUnit / zoom);
        (indicatorVisual.Color, txtInfo.Color) = (target.CompetitorInfo.Color, target.CompetitorInfo.Pale);
        txtInfo.Owner.LocalPosition = -way.Normalized() * TextInset / zoom;
        txtInfo.SetNumber((int)way.Length(), "m");
    }

    public void ToggleIndicator(bool isToggle) => Owner.SetActive(isToggle);
}
