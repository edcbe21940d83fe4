using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Unscheduled;

/// <summary>An enemy that waits to be given a target.</summary>
public record struct SetTargetTag;

/// <summary>Whom an enemy is after.</summary>
public record struct TargetEntity(Entity Value);

/// <summary>Gives waiting enemies the player as their target. Not in the schedule, since the crowd has no other.</summary>
public sealed class GetTargetSystem(EntityStore entities) : IEntitySystem
{
    private readonly EntityQuery players = entities.Query<PlayerTag>();
    private readonly EntityQuery waiting = entities.Query<SetTargetTag>().With<EnemyTag>();

    public void Update()
    {
        if (!players.TryGetSingle(out Entity player))
        {
            return;
        }

        foreach (Entity enemy in waiting)
        {
            entities.Remove<SetTargetTag>(enemy);
            entities.Add(enemy, new TargetEntity(player));
        }
    }
}
