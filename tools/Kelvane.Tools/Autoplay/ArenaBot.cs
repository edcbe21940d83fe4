using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Arena.Pickups;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>Plays a match by what the screen shows: it gathers, follows the arrows and picks on the weaker.</summary>
public sealed class ArenaBot(GameDriver game, ArenaGameplayManager match)
{
    private const float ReactionSeconds = 0.4f;

    /// <summary>It attacks whoever has less than this multiple of its points: a glance does not tell near equals apart.</summary>
    private const float Daring = 1.25f;

    private const float RunePull = 1f, ItemPull = 25f, PreyPull = 1.5f, ThreatPush = 60f, Persistence = 0.1f, ArrowPull = 0.15f;
    private const float FightingDistance = 5f;

    private Vector2 heading;
    private float nextLook;

    /// <summary>An idle bot never moves.</summary>
    public bool IsIdle { get; init; }

    /// <summary>Plays until the match is decided or its clock shows so many seconds.</summary>
    public void Play(float until = float.PositiveInfinity)
    {
        while (match.Result == LevelResult.NotDecided && match.ArenaTimer.ElapsedTime < until)
        {
            if (!IsIdle && match.ArenaTimer.ElapsedTime >= nextLook)
            {
                nextLook = match.ArenaTimer.ElapsedTime + ReactionSeconds;
                game.Steer(heading = ChooseHeading());
            }

            game.Step();
        }
    }

    private Vector2 ChooseHeading()
    {
        CombatController self = match.Player.CombatController;
        Vector2 here = self.Collider.Centre;
        Rect view = Camera.Main.View;
        Vector2 pull = heading * Persistence;
        if (match.CompetitorManager.TryGetClosestCompetitor(out Competitor? nearest)
            && !view.Contains(nearest.Owner.Position.AsVector2()))
        {
            pull += (nearest.Owner.Position.AsVector2() - here).Normalized() * ArrowPull;
        }

        foreach (ArenaPickup pickup in match.ItemSpawner.ListCurrentRunes.Concat<ArenaPickup>(match.ItemSpawner.ListCurrentItems))
        {
            if (pickup.IsRunning && view.Contains(pickup.Position.AsVector2()))
            {
                pull += Towards(pickup.Position.AsVector2() - here) * (pickup is ArenaItem ? ItemPull : RunePull);
            }
        }

        foreach (CombatController rival in match.Rivals().Where(rival => rival.BushEventTrigger.Alpha > 0f))
        {
            Vector2 way = rival.Collider.Centre - here;
            if (view.Contains(rival.Collider.Centre))
            {
                bool isPrey = rival.Points < self.Points * Daring;
                pull += isPrey
                    ? way.Normalized() * PreyPull * Math.Sign(way.Length() - FightingDistance)
                    : -Towards(way) * ThreatPush;
            }
        }

        return pull.Normalized();
    }

    /// <summary>A direction that weighs less with the square of the distance.</summary>
    private static Vector2 Towards(Vector2 way) => way.Normalized() / Math.Max(way.LengthSquared(), 1f);
}
