/*
 * Now and then pushes the current fight forward: it skips time, hands out levels and drops, or
 * kills one side. Strike finds out which kind of fight is on and passes it to the matching Hurry,
 * which rolls the dice for each push. Each push is noted, so that it shows among the monkey's
 * deeds.
 */
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Monkeys;

/// <summary>Hurries a fight on to what random steering would seldom live to see. It does only what play could do.</summary>
internal sealed class Luck(GameDriver game, Dice dice, Action<string> note)
{
    public void Strike()
    {
        // Time that stands still, as under a halting screen, must not be skipped.
        if (game.App.IsSuspended || Time.Scale == 0f)
        {
            return;
        }

        // A run counts only while it is undecided and unpaused. Otherwise a match is looked for,
        // and it must have a ticking timer and a living player.
        if (Whereabouts.Run is { IsPaused: false, IsUndecided: true } run)
        {
            Hurry(run);
        }
        else if (Whereabouts.Match is { ArenaTimer.IsTicking: true, Player.CombatController.IsDead: false } match)
        {
            Hurry(match);
        }
    }

    /// <summary>
    /// The rolls are independent, so one strike may do several of these things or none. Player is
    /// not null here because Whereabouts.Run only gives runs that have one.
    /// </summary>
    private void Hurry(YennorGameplayManager run)
    {
        if (run.GameplayTimer is { IsCounting: true, IsEndgaming: false } timer && dice.Chance(0.5))
        {
            // To just before one of the next events, so that the game itself brings it on.
            float[] ahead = [.. timer.Chapter.OrderedEvents.Select(wave => wave.TimeInSeconds - 0.5f)
                .Where(time => time > timer.ElapsedTime).Take(4).DefaultIfEmpty(timer.ElapsedTime)];
            // With 10 s elapsed and events at 10.3, 30 and 60 s, the choice is 29.5 or 59.5, as
            // 9.8 is already past. With nothing ahead the timer skips to where it is.
            timer.SkipTo(dice.OneOf(ahead));
            note($"the run skips to {timer.ElapsedTime:0} s");
        }

        if (dice.Chance(0.3) && !run.Player!.PlayerLevel.IsLock)
        {
            note("the hero levels up");
            run.Player.LevelUp((int)dice.Spread(1f, 20f));
        }

        if (dice.Chance(0.3))
        {
            // BOSS_REWARD can come from either pick, so it is favoured over the other kinds.
            CollectibleType kind = dice.OneOf(CollectibleType.BOSS_REWARD, dice.OneOf(Enum.GetValues<CollectibleType>()));
            note($"{kind} drops at the hero's feet");
            var pickUp = Assets.Data<CollectiblePrefabManager>().GetCollectiblePrefab(kind);
            game.App.World.Entities.Create(pickUp, run.Player!.Position);
        }

        if (run.GameplayTimer.IsBossFight && run.CurrentBoss?.FollowEntity.TryGetEntity(out _) == true && dice.Chance(0.25))
        {
            note("the boss is struck down");
            game.StrikeBossDown();
        }

        if (!run.Player!.IsInvulnerable && dice.Chance(0.05))
        {
            note("the hero is struck down");
            game.StrikeHeroDown();
        }
    }

    private void Hurry(ArenaGameplayManager match)
    {
        CombatController player = match.Player.CombatController;
        // Taken once, so the kills below do not disturb the list.
        CombatController[] rivals = [.. match.Rivals().Where(rival => !rival.IsDead)];
        if (dice.Chance(0.3))
        {
            match.ArenaTimer.ElapsedTime += dice.Spread(1f, 40f);
            note($"the match skips to {match.ArenaTimer.ElapsedTime:0} s");
        }

        if (rivals.Length > 0 && dice.Chance(0.4))
        {
            note("the player strikes rivals down");
            // Take stops at the end of the array, so a draw above the number of living rivals
            // kills them all.
            rivals.Take(dice.Next(1, 5)).ToList().ForEach(player.Kill);
        }
        else if (rivals.Length > 0 && dice.Chance(0.1))
        {
            // Reached only when the roll above fails, so the chance is 0.6 × 0.1, or 6 in 100.
            note("the player is struck down");
            rivals[0].Kill(player);
        }
    }
}
