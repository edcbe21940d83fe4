/*
 * Moves the crowd one step per call of UpdateEnemyMovement. It stores the player's position,
 * Partition copies every agent into a sorted grid, and Steer then handles the grid's items in
 * batches. For each agent, Steer picks a heading, through GetAvoid if the agent avoids others, and
 * Translate turns it into velocity, position and rotation. The batches read destination,
 * largestRadius and the grid, so all three must be set before the job runs.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Steering;

/// <summary>Walks every enemy toward the player and round the other enemies.</summary>
internal sealed class EnemyMoveManager
{
    private const float TieBreakDistance = 0.001f;

    private readonly EntityWorld world;
    private readonly EntityStore entities;
    private readonly SteeringSettings settings;
    private readonly EntityQuery enemies;
    private readonly EntityQuery players;
    private readonly SpatialGrid<Walker> crowd;
    private readonly RangeJob steer;
    private Vector3 destination;
    private float largestRadius;

    public EnemyMoveManager(EntityWorld world, SteeringSettings settings)
    {
        this.world = world;
        this.settings = settings;
        entities = world.Entities;
        enemies = entities.Query<EnemyTag>().With<AgentData>().With<MovementProperties>();
        players = entities.Query<PlayerTag>();
        crowd = new SpatialGrid<Walker>(settings.SpatialPartitioningCellRadius);
        steer = Steer;
    }

    public void UpdateEnemyMovement()
    {
        // When no player is found, no agent is touched, and each keeps its last velocity.
        if (enemies.Count > 0 && players.TryGetSingle(out Entity player))
        {
            destination = entities.PositionOf(player);
            Partition();
            world.Jobs.Run(steer, crowd.Items.Length, settings.AgentPerJob);
        }
    }

    /// <summary>
    /// Shortens a vector but never stretches it; the early return also keeps a zero vector away
    /// from Normalize.
    /// </summary>
    private static Vector3 ForceLength(Vector3 value, float length) =>
        value.Length() <= length ? value : Vector3.Normalize(value) * length;

    // Agents see one another through this snapshot alone, so each can move as soon as it has chosen its way.
    private void Partition()
    {
        crowd.Clear();
        largestRadius = 0f;
        foreach (Entity enemy in enemies)
        {
            ref AgentData agent = ref entities.Get<AgentData>(enemy);
            Vector2 position = Ground.Flatten(entities.PositionOf(enemy));
            crowd.Add(position, new Walker(enemy, position, Ground.Flatten(agent.Velocity), agent.Radius));
            largestRadius = Math.Max(largestRadius, agent.Radius);
        }

        crowd.Sort();
    }

    /// <summary>
    /// Handles the items from start up to, but not including, end.
    /// </summary>
    private void Steer(int start, int end)
    {
        foreach (ref readonly Walker walker in crowd.Items[start..end])
        {
            ref EntityTransform transform = ref entities.Get<EntityTransform>(walker.Entity);
            ref AgentData agent = ref entities.Get<AgentData>(walker.Entity);
            if (agent.Speed <= 0f || agent.IsStopped(transform.Position, destination))
            {
                agent.Velocity = Vector3.Zero;
                continue;
            }

            float distance = Vector3.Distance(transform.Position, destination);
            // The divisor is the full distance in space, so a height difference makes this shorter
            // than 1: 3 across and 4 up give a length of 0.6. GetAvoid therefore normalizes it for
            // the sonar.
            Vector2 desired = Ground.Flatten(destination - transform.Position) / distance;
            Vector2 heading = agent.Avoid
                ? GetAvoid(walker, desired, distance) * entities.Get<MovementProperties>(walker.Entity).SlowPercent
                : desired;
            Translate(ref transform, ref agent, Ground.ToSpace(heading * agent.Speed), distance);
        }
    }

    private Vector2 GetAvoid(in Walker walker, Vector2 desired, float distance)
    {
        // A zero vector cannot be normalized; a zero heading lets Translate slow the agent down
        // instead.
        if (desired == Vector2.Zero)
        {
            return Vector2.Zero;
        }

        // The look-ahead is capped at the distance to the player, so obstacles well beyond the
        // goal do not bend the way.
        var sonar = new Sonar(
            walker.Position,
            Vector2.Normalize(desired),
            walker.Radius,
            Math.Min(settings.SonarRadius, distance),
            walker.Velocity);
        // Where one frame straight ahead at the current speed would lead; only the tight formation
        // test uses it.
        Vector2 predicted = walker.Position + desired * (walker.Velocity.Length() * world.DeltaTime);
        // The grid files agents by their centres, so the box grows by the largest radius: with a
        // reach of 6, a neighbour of radius 1 centred 6.8 away still has its edge at 5.8.
        var reach = new Vector2(sonar.Reach + largestRadius);
        bool collided = false;
        foreach (ReadOnlySpan<Walker> run in crowd.Within(walker.Position - reach, walker.Position + reach))
        {
            foreach (ref readonly Walker other in run)
            {
                // The snapshot holds the viewer too, which must not become its own obstacle.
                if (other.Entity.Index != walker.Entity.Index)
                {
                    sonar.AddObstacle(other.AsSeenBy(walker), other.Velocity, other.Radius);
                    collided |= settings.TightFormation
                        && Vector2.Distance(predicted, other.Position) < walker.Radius + other.Radius;
                }
            }
        }

        // Centred on the reverse of the current velocity, and added before the search so that it
        // counts there.
        sonar.AddBlockedCone(-walker.Velocity, float.DegreesToRadians(settings.SonarCutBackVisionAngle));
        bool found = sonar.TryFindDirection(out Vector2 direction);
        // Walks straight on only if the formation is tight, no way was found and the predicted
        // spot touches nobody; in all other cases the sonar's answer stands.
        return settings.TightFormation && !found && !collided ? desired : direction;
    }

    private void Translate(ref EntityTransform transform, ref AgentData agent, Vector3 impulse, float distance)
    {
        agent.Velocity += (impulse - agent.Velocity) * (world.DeltaTime * agent.Acceleration);
        // Capped at the distance to the player, so a long frame cannot carry the agent past its
        // goal.
        transform.Position += ForceLength(agent.Velocity * world.DeltaTime, distance);
        // Slerp needs both the old rotation and the goal, so the goal is worked out on a second
        // transform.
        EntityTransform facing = transform;
        facing.Face(agent.Velocity with { Y = 0f });
        transform.Rotation =
            Quaternion.Slerp(transform.Rotation, facing.Rotation, Math.Clamp(world.DeltaTime * agent.TurnSpeed, 0f, 1f));
    }

    /// <summary>
    /// One agent as it was when Partition ran; Translate changes only the components. On a shared
    /// spot, slot 3 sees slot 7 shifted by +0.001 on both axes, and slot 7 sees slot 3 shifted by
    /// -0.001.
    /// </summary>
    private readonly record struct Walker(Entity Entity, Vector2 Position, Vector2 Velocity, float Radius)
    {
        // Two agents on the very same spot would choose the same way for ever; their slots decide who steps aside where.
        public Vector2 AsSeenBy(in Walker viewer) =>
            Position == viewer.Position
                ? Position + new Vector2(Math.Sign(Entity.Index - viewer.Entity.Index) * TieBreakDistance)
                : Position;
    }
}
