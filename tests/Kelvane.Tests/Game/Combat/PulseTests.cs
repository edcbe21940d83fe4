/*
 * Checks the visual motions that run on timers: the pulse of a landing marker, the squash of a hit
 * enemy and the turn of a spinner. Each test creates its entity, advances the game and reads the
 * animated component back.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Tests.Game.Combat;

public sealed class PulseTests : CombatTest
{
    [Fact]
    public void APulseReachesItsPeakAndItsRestInQuarterSeconds()
    {
        Entity marker = Entities.Create(Shots.TargetLandingEntityPrefab, Vector3.Zero);
        foreach (float expected in new[] { Shots.TargetLandingEntityPrefab.PulseTo, 1f, Shots.TargetLandingEntityPrefab.PulseTo })
        {
            Game.Advance(0.25f);
            Assert.Equal(expected, Entities.Get<PulseScale>(marker).Value.X, tolerance: 0.001f);
        }
    }

    [Fact]
    public void ASecondHitDoesNotRestartASquash()
    {
        Entity enemy = Enemy(At(10f));
        // The first hit starts the timer at 4 frames and the next three steps take one each,
        // leaving exactly one. A restart by a later hit would leave more.
        Entities.Add(enemy, new FlashColor(Duration: 4 * Frame));
        for (int frame = 0; frame < 4; frame++)
        {
            Detect.OverlapDamage(At(10f), 1f, 1f);
            Step();
        }

        Assert.Equal(Frame, Entities.Get<ScaleFlashTimer>(enemy).Value);
        Step();
        Assert.False(Entities.Has<ScaleFlashTimer>(enemy));
    }

    [Fact]
    public void ASpinnerTurnsItsPicture()
    {
        Entity spinner = Entities.Create(Shots.SpinnerPrefab, Vector3.Zero);
        Entities.Add(spinner, new RotationSpeed(MathF.PI));
        Game.Advance(0.5f);
        // Half a second at pi radians per second is a quarter turn, which carries +Z onto +X.
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitZ, Entities.Get<SpinnerData>(spinner).spinnerVisual).X, tolerance: 0.001f);
    }
}
