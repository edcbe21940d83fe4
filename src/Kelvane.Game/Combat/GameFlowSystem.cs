using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat;

/// <summary>Freezes and releases every projectile, rune and pick-up at once, and shields the player meanwhile.</summary>
public sealed class GameFlowSystem(EntityStore entities)
{
    private readonly EntityQuery carriers = entities.Query<IngameStatus>();
    private readonly EntityQuery players = entities.Query<PlayerTag>();

    public void PauseEntities() => SetPaused(true);

    public void ResumeEntities() => SetPaused(false);

    private void SetPaused(bool isPaused)
    {
        foreach (Entity entity in carriers)
        {
            entities.Get<IngameStatus>(entity).IsPaused = isPaused;
        }

        // The shield sits on the player's entity, so a run that ends while paused cannot pass it on to the next.
        foreach (Entity player in players)
        {
            if (isPaused)
            {
                entities.Add<PlayerPausedTag>(player);
            }
            else
            {
                entities.Remove<PlayerPausedTag>(player);
            }
        }
    }
}
