/*
 * Spawns pooled bodies, ties each to its enemy and updates them until the enemy ends.
 */
using Marvek.Kelvane.Engine.Entities;

namespace Marvek.Kelvane.Game.Combat.Links;

/// <summary>The sprite bodies of the living enemies, which it moves after every frame.</summary>
public sealed class EnemyBodies : Behaviour
{
    private readonly List<BlobEntityConnector> living = [];

    public int Count => living.Count;

    public BlobMonoController Spawn(Template<BlobMonoController> template, Entity enemy, Vector3 position)
    {
        BlobMonoController body = SimplePool.Spawn(template, position, Quaternion.Identity);
        body.Init(enemy);
        living.Add(body.EntityConnector);
        return body;
    }

    protected override void OnLateFrame() => living.RemoveAll(static body =>
    {
        // This call clears the link of a dead enemy, so IsAlive must be read after it. The body
        // then leaves Count while its death still plays.
        body.UpdatePosAndRot();
        return !body.IsAlive;
    });
}
