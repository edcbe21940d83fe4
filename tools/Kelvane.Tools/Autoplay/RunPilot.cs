using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Hero;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>Chooses where to walk: it imagines a few steps in each of eight directions, and weighs harm against gain.</summary>
/// <param name="hand">Makes its steering unsteady; the game's own random source is left alone.</param>
internal sealed class RunPilot(YennorGameplayManager run, Random hand)
{
    private const int Directions = 8;
    private const float Wobble = 0.3f;

    /// <summary>The room that it likes to have beyond a threat's reach.</summary>
    private const float Margin = 1.5f;

    /// <summary>The distance from a boss at which most skills still reach it.</summary>
    private const float FightingDistance = 7f;

    private const float Greed = 0.5f, BossPull = 1f, CentrePull = 0.1f, Persistence = 0.15f, BodyRadius = 0.5f;

    /// <summary>How much more it minds harm when nearly dead.</summary>
    private const float Fright = 3f;

    private static readonly float[] SecondsAhead = [0.15f, 0.3f, 0.5f, 0.8f];

    private static readonly Vector2[] Headings =
    [
        Vector2.Zero,
        .. Enumerable.Range(0, Directions).Select(step => Turned(Vector2.UnitX, step * MathF.Tau / Directions)),
    ];

    private readonly FieldView field = new();
    private readonly float baseSpeed = Assets.Data<HeroData>().BaseSpeed;
    private Vector2 heading;

    public Vector2 ChooseHeading(PlayerController player)
    {
        float healthLost = 1f - player.PlayerStats.CurrentHealth / player.PlayerStats.MaxHealth;
        float speed = baseSpeed * (1f + player.PlayerBonus.BonusMovement);
        Threat[] threats = [.. field.Threats(run.CurrentBoss)];
        Vector2 pull = Pull(player, healthLost) + (threats.Length > 0 ? heading * Persistence : Vector2.Zero);
        heading = Headings.MaxBy(way =>
            Vector2.Dot(way, pull) - (1f + Fright * healthLost) * Harm(player.Position, way * speed, threats));
        return Turned(heading, Wobble * (2f * hand.NextSingle() - 1f));
    }

    private static Vector2 Turned(Vector2 way, float radians) => Vector2.Transform(way, Matrix3x2.CreateRotation(radians));

    private Vector2 Pull(PlayerController player, float healthLost)
    {
        Vector2 here = Ground.Flatten(player.Position);
        if (run is { CurrentBoss: { } boss, EnvironmentController.CurrentColosseum: { } colosseum })
        {
            Vector2 toCentre = Ground.Flatten(colosseum.Owner.Position) - here;
            return Circle(Ground.Flatten(boss.Owner.Position) - here) + toCentre * CentrePull;
        }

        Vector2 pull = Vector2.Zero;
        foreach (Prize prize in field.Prizes(healthLost))
        {
            Vector2 way = prize.Position - here;
            pull += way * prize.Worth / Math.Max(way.LengthSquared(), 1f);
        }

        return pull.Normalized() * MathF.Sqrt(pull.Length()) * Greed;
    }

    // Bullets are aimed at where the hero stands, so it keeps walking round the boss the way it was going.
    private Vector2 Circle(Vector2 toBoss)
    {
        Vector2 inward = toBoss.Normalized();
        var sideways = new Vector2(-inward.Y, inward.X);
        return inward * Math.Clamp(toBoss.Length() - FightingDistance, -BossPull, BossPull)
            + sideways * MathF.CopySign(BossPull, Vector2.Dot(sideways, heading));
    }

    private float Harm(Vector3 from, Vector2 velocity, Threat[] threats)
    {
        float harm = 0f;
        foreach (float seconds in SecondsAhead)
        {
            Vector3 goal = from + Ground.ToSpace(velocity * seconds);
            Vector2 place = Ground.Flatten(run.EnvironmentController.Confine(goal, BodyRadius));
            foreach (Threat threat in threats)
            {
                float room = Vector2.Distance(place, threat.Position + threat.Velocity * seconds) - threat.Reach;
                float closeness = Math.Clamp(1f - room / Margin, 0f, 1f);
                harm += threat.Harm * closeness * closeness;
            }
        }

        return harm / SecondsAhead.Length;
    }
}
