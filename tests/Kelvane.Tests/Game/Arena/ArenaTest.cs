/*
 * Builds the common starting point of the arena tests: a match runs in its own game driver, the
 * rivals are frozen far off, the ground is emptied and the fighters begin at 100 points.
 * Subclasses use Bring to place a rival, SetPoints and Raise to set strength and LeaveSeconds to
 * move the clock, then let frames pass through Game. xUnit makes a new instance for each test
 * case, so no match carries over, and Dispose shuts the driver down.
 */
using Marvek.Kelvane.Game.Arena.Ai;
using Marvek.Kelvane.Game.Arena.Effects;
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Arena.Skills;

namespace Marvek.Kelvane.Tests.Game.Arena;

/// <summary>A running match on bare ground, with the rivals standing far away until a test brings them in.</summary>
public abstract class ArenaTest : IDisposable
{
    protected ArenaTest()
    {
        Match = Game.StartMatch();
        Rivals = Match.Rivals();
        foreach ((int index, CombatController rival) in Rivals.Index())
        {
            // With its state machine off, a rival stays where a test puts it; RivalTests switches
            // one back on.
            rival.Owner.Get<EnemyStateMachine>().Enabled = false;
            rival.Owner.Position = new Vector3(500f + 40f * index, 500f, 0f);
        }

        // A rune or item lying near the player could be picked up and shift the points a test
        // counts.
        Match.ItemSpawner.ListCurrentRunes.ForEach(rune => ArenaPool.Despawn(rune.Owner));
        Match.ItemSpawner.ListCurrentItems.ForEach(item => ArenaPool.Despawn(item.Owner));
        foreach (CombatController fighter in Rivals.Append(Player))
        {
            SetPoints(fighter, 100);
        }
    }

    protected GameDriver Game { get; } = new();
    protected ArenaGameplayManager Match { get; }
    protected CombatController[] Rivals { get; }
    protected CombatController Player => Match.Player.CombatController;

    protected static UiMarvekYennor Screens => GameManager.Instance.UiMarvekYennor;
    protected static D_ArenaSkills Skills => Assets.Data<D_ArenaSkills>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Without a maximum the points are also the ceiling, so a fighter set to 100 has no room to
    /// heal.
    /// </summary>
    protected static void SetPoints(CombatController fighter, int points, int? maximum = null) =>
        fighter.PointController.Begin(points, maximum ?? points);

    protected static T Raise<T>(CombatController fighter, int levels) where T : ArenaSkill
    {
        T skill = fighter.Owner.Get<T>();
        for (int level = 0; level < levels; level++)
        {
            skill.IncreaseLevel();
        }

        return skill;
    }

    /// <summary>Stands a rival at an offset from the player, without its swords.</summary>
    protected CombatController Bring(int rival, float x, float y = 0f)
    {
        Rivals[rival].Owner.Position = Player.Owner.Position + new Vector3(x, y, 0f);
        Rivals[rival].BaseAttack.DisableSword();
        return Rivals[rival];
    }

    /// <summary>
    /// Moves the elapsed time and not the limit, so 0.5 leaves half a second to play.
    /// </summary>
    protected void LeaveSeconds(float seconds) => Match.ArenaTimer.ElapsedTime = Match.DataGameplay.MaxTime - seconds;

    protected void Watch(string button)
    {
        Game.TapAndWatch(button);
        Game.Step();
    }
}
