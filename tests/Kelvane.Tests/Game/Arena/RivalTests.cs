/*
 * Drives one rival's state machine and checks how it walks and which state it picks next. Enter
 * brings the rival in, gives it the player as target, switches its mind on and forces the first
 * state; frames then pass until the state has had time to change. The points set before Enter
 * decide who counts as stronger, the rival having 100.
 */
using Marvek.Kelvane.Game.Arena.Ai;
using Marvek.Kelvane.Game.Arena.Fighters;

namespace Marvek.Kelvane.Tests.Game.Arena;

/// <summary>The rivals' states.</summary>
public sealed class RivalTests : ArenaTest
{
    [Fact]
    public void AWandererKeepsWalkingButNotWhileTheClockStands()
    {
        EnemyStateMachine mind = Enter(BehaviorState.Wander, distance: 60f);
        Vector3 start = mind.Owner.Position;
        Game.Advance(1f);
        Vector3 reached = mind.Owner.Position;
        // With the match clock paused the rival must stop in place, though frames go on.
        Match.ArenaTimer.PauseCounting();
        Game.Advance(1f);

        Assert.Equal(Assets.Data<D_Enemy>().MoveSpeed, Vector3.Distance(start, reached), 0.1f);
        Assert.Equal(reached, mind.Owner.Position);
    }

    [Fact]
    public void AWandererDoesNotShuttleAcrossItsDestinationInLongFrames()
    {
        Game.FrameSeconds = 0.1f;
        SceneObject rival = Enter(BehaviorState.Wander, distance: 60f).Owner;
        List<Vector3> trail = [];
        Game.Stepped += () => trail.Add(rival.Position);

        Game.Advance(60f);

        // Ten frames of 0.1 make one second, so each position is compared with the one a second
        // later. A rival hopping to and fro over its goal every other frame would be back in the
        // same place.
        Assert.DoesNotContain(trail.Zip(trail.Skip(10), Vector3.Distance), walked => walked < 0.01f);
    }

    /// <summary>
    /// Between 3.9 and 4.2 seconds the chaser decides again: it flees from 149 points and goes on
    /// chasing 50.
    /// </summary>
    [Theory]
    [InlineData(149, BehaviorState.Runaway)]
    [InlineData(50, BehaviorState.Chase)]
    public void AChaserStopsShortOfItsPreyAndTurnsTailFromAStrongerOne(int playerPoints, BehaviorState next)
    {
        SetPoints(Player, playerPoints);
        EnemyStateMachine mind = Enter(BehaviorState.Chase, distance: 14f);

        Game.Advance(3.9f);
        Assert.InRange(mind.Owner.Position.X, 3.5f, 4.5f);
        Assert.Equal(BehaviorState.Chase, mind.CurrentState.StateKey);
        Game.Advance(0.3f);

        Assert.Equal(next, mind.CurrentState.StateKey);
    }

    [Fact]
    public void ARunawayWandersOnceItIsFarEnough()
    {
        EnemyStateMachine mind = Enter(BehaviorState.Runaway, distance: 6f);

        Game.AdvanceUntil(() => mind.CurrentState.StateKey == BehaviorState.Wander, limit: 2f);

        Assert.InRange(mind.Owner.Position.X, 15f, 15.3f);
    }

    [Fact]
    public void ARunawayThatCannotGetAwayTurnsOnAWeakerFighter()
    {
        SetPoints(Player, 50);
        EnemyStateMachine mind = Enter(BehaviorState.Runaway, distance: 6f);
        // At speed 1 it gets about 4 units further from 6, well short of the 15 where it would
        // wander.
        mind.Owner.Get<E_Competitor>().Movement.SetSpeed(1f);

        Game.Advance(4.2f);

        Assert.Equal(BehaviorState.Chase, mind.CurrentState.StateKey);
    }

    private EnemyStateMachine Enter(BehaviorState state, float distance)
    {
        CombatController rival = Bring(0, distance);
        // Neither can lose points in the meantime, so the comparison of strength stays as the test
        // set it.
        rival.IsInvulnerable = Player.IsInvulnerable = true;
        rival.Owner.Get<E_Competitor>().CurrentTarget = Player.Owner;
        EnemyStateMachine mind = rival.Owner.Get<EnemyStateMachine>();
        mind.Enabled = true;
        // Comes last, after target and machine are ready for the state that starts here.
        mind.TransitionToState(state);
        return mind;
    }
}
