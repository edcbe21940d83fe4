using Marvek.Kelvane.Engine.Entities;

namespace Marvek.Kelvane.Game.Combat.Steering;

/// <summary>Steers the crowd in every frame in which the run lets enemies walk.</summary>
internal sealed class EnemyMoveSystem(EnemyMoveManager steering) : IEntitySystem
{
    public void Update()
    {
        if (App.Find<ICombatRun>() is { AreEnemiesMoving: true })
        {
            steering.UpdateEnemyMovement();
        }
    }
}
