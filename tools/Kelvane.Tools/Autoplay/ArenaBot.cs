using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Arena.Pickups;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>Plays a match as a fair player would: it sees only the screen, and is slow to change its mind.</summary>
public sealed class ArenaBot(GameDriver game, ArenaGameplayManager match)
{
    private const float ReactionSeconds = 0.3f;

    /// <summary>It attacks those with less than this share of its points, and avoids the rest.</summary>
    private const float PreyShare = 0.8f;

    private const float RunePull = 1f, ItemPull = 25f, PreyPull = 0.5f, ThreatPush = 60f, Persistence = 0.1f, HomePull = 0.01f;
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
        Vector2 pull = heading * Persistence + (match.ArenaMap.Owner.Position.AsVector2() - here) * HomePull;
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
                bool isPrey = rival.Points < self.Points * PreyShare;
                pull += isPrey ? way.Normalized() * PreyPull * Math.Sign(way.Length() - FightingDistance) : -Towards(way) * ThreatPush;
            }
        }

        return pull.Normalized();
    }

    /// <summary>A direction that weighs less with the square of the distance.</summary>
    private static Vector2 Towards(Vector2 way) => way.Normalized() / Math.Max(way.LengthSquared(), 1f);
}
