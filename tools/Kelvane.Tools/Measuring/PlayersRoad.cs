/*
 * Lays out a scripted playthrough as a lazy sequence of actions for the caller to run one by one:
 * launch, first run, each skill, the boss, then the lobby and the arena. Waits look at the game's
 * state when the next action is asked for, so each action must be run before the next is fetched.
 * Tap, Do and Look are put together from Once and Until, which also keep Place up to date. A wait
 * that lasts too long throws while the next action is being fetched, not while one runs.
 */
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Framework.Startup;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Skills;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Measuring;

/// <summary>A new player's way from launch through every first use, a frame at a time so that a window can show it.</summary>
/// <param name="game">A game that has not run a frame yet.</param>
internal sealed class PlayersRoad(GameDriver game)
{
    private const float LookSeconds = 1f, PatienceSeconds = 30f;
    private const int Targets = 15;

    /// <summary>Each starts with a weapon, which clears the slots for the rest.</summary>
    private static readonly string[][] Builds =
    [
        ["revolver", "barrier", "pillar", "frost"], ["shotgun"], ["sword"],
        ["kunai", "blades", "drone-a", "rocket", "bottle", "lightning"],
    ];

    private static readonly string[] LobbyTaps =
        ["Shop tab", "Gear tab", "Merge", "Back", "Quests tab", "Wheel tab", "Battle tab", "ARENA", "Fight!"];

    /// <summary>Where on the road the latest step lies.</summary>
    public string Place { get; private set; } = "";

    public IEnumerable<Action> Steps =>
        Launch().Concat(TrySkills()).Concat(FinishRun()).Concat(LobbyTaps.SelectMany(Tap)).Concat(Look("arena", 12f));

    private static YennorGameplayManager Run => YennorGameplayManager.Instance;

    private static PlayerController Player => Run.Player!;

    private IEnumerable<Action> Launch()
    {
        // Runs as soon as Steps is read, before the first action is fetched, and so ahead of the
        // first frame.
        game.SkipLobbyTutorial();
        // The patterns fail on null, so an object that does not exist yet simply prolongs the
        // wait.
        return Until("loading screen", () => App.Find<LoadingStartManager>() is { IsHandedOver: true })
            .Concat(Until("first run", () => App.Find<YennorGameplayManager>() is { GameplayTimer.IsCounting: true }))
            .Concat(Do("first run", () => Player.PlayerLevel.IsLock = true))
            .Concat(Do("level-up", () => Player.LevelUp()))
            .Concat(Tap("Card 1"));
    }

    /// <summary>
    /// Each skill is tried at level 0 and then at once at the highest, before the next skill's
    /// turn: 12 skills make 24 rounds, each with a fresh crowd.
    /// </summary>
    private IEnumerable<Action> TrySkills() =>
        from key in Builds.SelectMany(build => build)
        from level in new[] { 0, PlayerSkill.MaxLevel }
        from step in Do($"{key}, level {level}", () =>
        {
            Player.PlayerStats.SetHealth(Player.PlayerStats.MaxHealth = float.MaxValue);
            Player.Grant(key, level);
            Player.SpawnCrowd("rattler", Targets, nearest: 3f, furthest: 12f);
        })
        select step;

    private IEnumerable<Action> FinishRun() =>
        Do("largest wave", () => Run.GameplayTimer.SkipTo(LargestWave().TimeInSeconds), seconds: 8f)
            .Concat(Tap("icons/pause"))
            .Concat(Tap("Resume"))
            .Concat(Do("chest", () => Player.PlayerItemFinder.OnCollectItem(CollectibleType.BOSS_REWARD, 1)))
            .Concat(Tap("No thanks"))
            .Concat(Do("boss", () => Run.GameplayTimer.SkipTo(Run.GameplayTimer.Chapter.OrderedEvents.Last().TimeInSeconds)))
            .Concat(Until("boss", () => Run.CurrentBoss is not null))
            .Concat(Look("boss", 3f))
            .Concat(Do("win", () =>
            {
                // The hero may already have settled the run during the look at the boss; then
                // there is nothing left to strike.
                if (Run.Result == LevelResult.NotDecided)
                {
                    game.StrikeBossDown();
                }
            }))
            .Concat(Tap("No thanks"))
            .Concat(Until("lobby", () => game.CanTap("Shop tab")))
            .Concat(Look("lobby", LookSeconds));

    private static MobEnemyEvent LargestWave() =>
        Run.GameplayTimer.Chapter.OrderedEvents.MaxBy(wave => wave.DictMobSpawnData.Values.Sum())!;

    /// <summary>
    /// The wait passes no place, so Place keeps its former value until the control can be tapped.
    /// The control serves as the goal named in the error.
    /// </summary>
    private IEnumerable<Action> Tap(string control) =>
        Until(place: null, () => game.CanTap(control), control)
            .Concat(Once($"tapping {control}", () => game.Tap(control)))
            .Concat(Look($"after {control}", LookSeconds));

    /// <summary>
    /// The act and the frame after it are joined into one action, so the cost of the act falls into
    /// that frame.
    /// </summary>
    private IEnumerable<Action> Do(string place, Action act, float seconds = LookSeconds) =>
        Once(place, act + game.Step).Concat(Look(place, seconds));

    private IEnumerable<Action> Once(string place, Action step)
    {
        Place = place;
        yield return step;
    }

    private IEnumerable<Action> Look(string place, float seconds)
    {
        // The count lives outside the sequence that Until returns, so that sequence can be run
        // through only once. One second at 0.125 seconds a frame gives 8 steps. A look longer than
        // PatienceSeconds would end in the exception of Until.
        int left = (int)(seconds / game.FrameSeconds);
        return Until(place, () => left-- <= 0);
    }

    private IEnumerable<Action> Until(string? place, Func<bool> isReached, string? goal = null)
    {
        Place = place ?? Place;
        // The goal is tested before each step, so one that is already reached costs no frame.
        for (float waited = 0f; !isReached(); waited += game.FrameSeconds)
        {
            yield return waited < PatienceSeconds
                ? game.Step
                : throw new DriverException($"Waited in vain for {goal ?? place} on: {string.Join(" | ", game.Texts)}");
        }
    }
}
