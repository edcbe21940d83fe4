using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Hud;

/// <summary>A glow at the edge of the screen on the side of the nearest rival, while that one is out of view.</summary>
public sealed class UiArenaIndicator : UICanvas
{
    /// <summary>Its right axis is turned from the rival towards the player.</summary>
    public required Element Indicator { get; init; }

    protected override void OnLateFrame()
    {
        ArenaGameplayManager match = ArenaGameplayManager.Instance;
        if (!match.CompetitorManager.TryGetClosestCompetitor(out Competitor? closest))
        {
            Indicator.SetActive(false);
            return;
        }

        Vector2 point = Camera.Main.WorldToScreen(closest.Owner.Position);
        Indicator.LocalAngle = OrbiskExtensions.GetAngleFromVector2D(match.Player.Owner.Position - closest.Owner.Position);
        Indicator.ScreenPosition = Vector2.Clamp(point, Vector2.Zero, Screen.Size);
        Indicator.SetActive(!Screen.Bounds.Contains(point));
    }
}
