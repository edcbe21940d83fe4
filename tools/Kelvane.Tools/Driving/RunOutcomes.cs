using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Damage;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tools.Driving;

/// <summary>Short cuts to the ways in which a run ends.</summary>
public static class RunOutcomes
{
    private static YennorGameplayManager Run => YennorGameplayManager.Instance;

    /// <summary>Takes all of the hero's health in one blow: he is down at once, and the run halts in the next frame.</summary>
    public static void StrikeHeroDown(this GameDriver game) => Drain(Run.Player!.FollowEntity.EntityToFollow);

    /// <summary>Takes all of the boss's health; the boss notices in the next frame that is not halted.</summary>
    public static void StrikeBossDown(this GameDriver game) => Drain(Run.CurrentBoss!.FollowEntity.EntityToFollow);

    /// <summary>Lets the hero fall, and waits for the revive offer.</summary>
    public static void Fall(this GameDriver game)
    {
        game.StrikeHeroDown();
        game.AdvanceUntil(() => game.CanTap("Revive"));
    }

    /// <summary>Lets the hero fall and declines the revive.</summary>
    public static void LoseRun(this GameDriver game)
    {
        game.Fall();
        game.Tap("No thanks");
    }

    /// <summary>Brings the last boss, strikes it down and waits for the end screen.</summary>
    public static void WinRun(this GameDriver game)
    {
        game.StartBossFight(isFinal: true);
        game.StrikeBossDown();
        game.AdvanceUntil(() => GameManager.Instance.UiMarvekYennor.UiEndgame.IsShow);
    }

    private static void Drain(Entity entity) =>
        Blows.Land(CombatWorld.Instance.Entities, entity, float.PositiveInfinity);
}
