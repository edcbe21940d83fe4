/*
 * Places enemies, bosses and crates at chosen points and checks whom the area strikes and the
 * target searches of DetectEnemySystem reach. Most distances sit just inside or outside a limit,
 * because the methods measure differently: some to the edge of a body, others to its centre. The
 * calls act at once, so health can be read straight after them, while damage numbers and kills
 * need a few frames.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Damage;
using Marvek.Kelvane.Tools.Combat;

namespace Marvek.Kelvane.Tests.Game.Combat;

public sealed class AreaQueryTests : CombatTest
{
    private static readonly Vector3 Centre = At(6f);

    /// <summary>
    /// The radius is 3 and the body 1. At 3 all strikes land, 1 + 4 + 10, leaving 85. At 4 only the
    /// body's edge is in reach, so just the plain strike counts. At height 9 the plain strike
    /// ignores the height, while the centre is about 9.5 away for the others.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 85f)]
    [InlineData(4f, 0f, 99f)]
    [InlineData(4.01f, 0f, 100f)]
    [InlineData(3f, 9f, 99f)]
    public void PlainDamageMeasuresToTheBodyOnTheFloorAndTheOthersToTheCentreInSpace(float away, float height, float healthLeft)
    {
        Entity enemy = Enemy(Centre + new Vector3(away, height, 0f));

        Assert.Equal(healthLeft < 100f, Detect.OverlapDamage(Centre, 3f, damage: 1f));
        Assert.Equal(healthLeft < 99f, Detect.OverlapDamage(Centre, 3f, slowPercent: 0.5f, damage: 4f));
        Assert.Equal(healthLeft < 99f ? 10f : 0f, Detect.OverlapDamageSlash(Centre, 3f, damage: 10f));
        Assert.Equal(healthLeft, Health(enemy));
    }

    [Fact]
    public void StrikesSkipTheDeadShowTheLastNumberAndSlashesSpareBosses()
    {
        Entity weak = Enemy(Centre, health: 1f);
        Entity strong = Enemy(Centre);
        Entity boss = Boss(Centre);
        float bossHealth = Health(boss);
        Crate(Centre);

        // Returns the damage dealt in total, 5 to each of the two enemies and none to the boss.
        Assert.Equal(10f, Detect.OverlapDamageSlash(Centre, 1f, 5f));
        Assert.Equal(bossHealth, Health(boss));
        Detect.OverlapDamage(Centre, 1f, 7f);
        // The dead enemy stays at zero, and the strong one has 100 - 5 - 7 = 88.
        Assert.Equal((0f, 88f, bossHealth - 7f), (Health(weak), Health(strong), Health(boss)));

        Step(3);
        // One number for each victim: the strong enemy's 5 has given way to its 7.
        Assert.Equal([5, 7, 7], Numbers);
        Assert.Equal(1, Run.Kills);
        Assert.Single(All<CollectibleTag>());
    }

    [Fact]
    public void TheSlowingStrikeHoldsThoseInsideAndReleasesTheRest()
    {
        Entity[] pair = [Enemy(Centre), Enemy(-Centre)];
        // The second strike lands on the other enemy, so the first must return to full speed while
        // the second slows.
        foreach ((Vector3 centre, float[] factors) in new[] { (Centre, new[] { 0.5f, 1f }), (-Centre, [1f, 0.5f]) })
        {
            Detect.OverlapDamage(centre, 2f, slowPercent: 0.5f, damage: 1f);
            Step();
            Assert.Equal(factors, pair.Select(enemy => Entities.Get<MovementProperties>(enemy).SlowPercent));
        }
    }

    /// <summary>
    /// At (4, 5) the angle is about 39 degrees and inside 45, at (6, 5) about 50 and outside. 15.5
    /// is out of range although the body's edge is at 14.5, and a target on the very spot has no
    /// direction.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 90f, false)]
    [InlineData(0f, -5f, 180f, true)]
    [InlineData(4f, 5f, 45f, true)]
    [InlineData(6f, 5f, 45f, false)]
    [InlineData(0f, 15.5f, 45f, false)]
    [InlineData(0f, 0f, 180f, false)]
    public void TheConeFindsOnlyWhatIsInRangeAndAhead(float x, float z, float limit, bool isFound)
    {
        Enemy(At(x, z));
        Assert.Equal(
            isFound, Detect.GetEnemyByAngle(Vector3.Zero, Vector3.UnitZ, limit, attackRange: 15f, out Vector3 direction));
        // When nothing is found, the forward direction passed in comes back.
        Assert.Equal(isFound ? At(x, z) : Vector3.UnitZ, direction);
    }

    /// <summary>
    /// Rounding may turn the angle between parallel vectors into NaN, which would fail the range
    /// check.
    /// </summary>
    [Fact]
    public void ATargetDeadAheadHasAnAngleAtAnyHeading() => Assert.All(Enumerable.Range(0, 360), degrees =>
        Assert.InRange(
            DetectEnemySystem.CalculateAngle(CombatSandbox.Heading(degrees), CombatSandbox.Heading(degrees) * 7f), 0f, 0.1f));

    [Fact]
    public void TheClosestTargetMayBeACrateAndTheFirstOfEqualsWins()
    {
        Assert.Equal(Vector3.UnitZ, Detect.GetClosestEnemy(Vector3.Zero, Vector3.UnitZ));
        Enemy(At(50f));
        // Exactly as far as the first enemy, so only the order of creation can decide.
        Enemy(At(-50f));
        Assert.Equal(At(50f), Detect.GetClosestEnemy(Vector3.Zero, Vector3.UnitZ));
        Crate(At(0f, 49f));
        Assert.Equal(At(0f, 49f), Detect.GetClosestEnemy(Vector3.Zero, Vector3.UnitZ));
    }

    /// <summary>
    /// Four of the five enemies are within 4, so asking for nine gives four. The order belongs to
    /// the seed: 9999 draws 3, 1, 4, and another way of drawing would break this case.
    /// </summary>
    [Theory]
    [InlineData(0u, 9, new[] { 1f, 2f, 3f, 4f })]
    [InlineData(9999u, 3, new[] { 3f, 1f, 4f })]
    public void LightningDrawsDistinctTargetsInRangeBySeed(uint seed, int count, float[] expected)
    {
        Assert.Empty(Detect.GetLightningTarget(Vector3.Zero, 4f, count, seed));
        for (int x = 1; x <= 5; x++)
        {
            Enemy(At(x));
        }

        Assert.Equal(expected, Detect.GetLightningTarget(Vector3.Zero, 4f, count, seed).Select(position => position.X));
    }
}
