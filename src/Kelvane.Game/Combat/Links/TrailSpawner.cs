/*
 * Takes trails from the pool by type or template, links them to an entity and keeps them listed
 * while that entity exists.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Effects;

namespace Marvek.Kelvane.Game.Combat.Links;

/// <summary>Hands out trails and moves them after every frame.</summary>
public sealed class TrailSpawner : Behaviour
{
    private readonly TrailStyles styles = Assets.Data<TrailStyles>();
    private readonly List<FollowObject> trails = [];

    public IReadOnlyList<FollowObject> CurrentTrails => trails;

    public FollowObject SpawnTrail(TrailType trailType, Entity entityToFollow, Vector3 pos) =>
        SpawnTrail(styles.ByType[trailType].Template, entityToFollow, pos);

    public FollowObject SpawnTrail(Template<FollowObject> template, Entity entityToFollow, Vector3 pos)
    {
        FollowObject trail = SimplePool.Spawn(template, pos, Quaternion.Identity);
        trail.EntityToFollow = entityToFollow;
        trails.Add(trail);
        return trail;
    }

    /// <summary>
    /// UpdatePosition has already returned a finished trail to the pool, so it must leave the list
    /// at once, or the next frame would touch an object that may be in use again.
    /// </summary>
    protected override void OnLateFrame() => trails.RemoveAll(static trail => !trail.UpdatePosition());
}
