/*
 * Grants one self-attacking skill at a chosen level, plays game time and compares what it launched
 * or how much it hurt with the skill's settings. Only switches the main weapon off, so damage to a
 * dummy or a counted projectile comes from the skill under test. Levels are zero-based indexes
 * into the settings arrays, with 6 as the evolved form. Most expected values are read from those
 * settings, so they follow a retuned table, while literals such as the fire damage of 12 do not.
 * The last test covers the opposite end: what must be gone once a run stops.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Effects;
using Marvek.Kelvane.Game.Run.Skills.Areas;
using Marvek.Kelvane.Game.Run.Skills.Blades;
using Marvek.Kelvane.Game.Run.Skills.Data;
using Marvek.Kelvane.Game.Run.Skills.Launchers;

namespace Marvek.Kelvane.Tests.Game.Run.Skills;

/// <summary>The skills that attack on their own.</summary>
public sealed class ActiveSkillTests : SkillTest
{
    [Fact]
    public void BladesSpreadEvenlyOverTheOrbitOfTheirLevelEvenWhenLevelsComeAtOnce()
    {
        var spinner = (SpinnerController)Only("blades");
        Game.Advance(1f);
        Assert.Equal(2, spinner.ListSpinnerGo.Count);

        // The jump from level 0 to level 3 adds two blades to the two already turning, so the old
        // ones must be spaced again along with the new.
        Only("blades", 3);
        Game.Advance(2f);
        float radius = Settings<SpinnerSettings>("blades").Radius[3];
        Vector2[] places = [.. spinner.ListSpinnerGo.Select(blade => blade.Owner.Position.ToVectorXZ())];
        Assert.Equal(4, places.Length);
        Assert.All(places, place => Assert.Equal(radius, place.Length(), 0.01f));
        // Blades 0 and 2 of four are half a turn apart, so their offsets from the centre cancel:
        // (r, 0) plus (-r, 0) is zero. This needs the list to follow the order round the orbit.
        Assert.Equal(0f, (places[0] + places[2]).Length(), 0.05f);
    }

    [Theory]
    [InlineData("drone-a", 0, 1)]
    [InlineData("drone-a", 5, 1)]
    [InlineData("drone-a", 6, 2)]
    [InlineData("drone-b", 5, 1)]
    public void ASweepHasAsManyBulletsAsTheCardSays(string key, int level, int barrels)
    {
        Only(key, level);
        DroneSettings drone = Settings<DroneSettings>(key);
        // The window covers the cooldown, one full turn and half a second to spare. At 180 degrees
        // per second the turn takes 2 s. A window long enough for a second sweep would inflate the
        // count.
        var bullets = Launches<Explosion>(drone.Cooldown[level] + 360f / drone.AngularSpeed[level] + 0.5f);
        Assert.Equal(drone.Shots.ElementAt(level) * barrels, bullets.Count);
        // Two barrels must show both blast radii and one barrel the larger alone; sorting the
        // distinct values keeps the firing order out of it.
        Assert.Equal(barrels == 2 ? [3f, 4f] : [4f], bullets.Select(bullet => bullet.Value.Radius).Distinct().Order());
    }

    [Fact]
    public void WithNoTargetRocketsFlyLevelInRandomDirectionsRatherThanToTheOrigin()
    {
        // Seen from x = 60 the origin lies towards negative X, so rockets aimed there would never
        // have a direction with X above 0.3.
        Player.Owner.Position = new Vector3(60f, 0f, 0f);
        Only("rocket", 5);
        Vector3[] directions = [.. Launches<MoveDirection>(20f).Select(rocket => rocket.Value.Value)];
        Assert.Contains(directions, direction => direction.X > 0.3f);
        Assert.Contains(directions, direction => direction.X < -0.3f);
        Assert.All(directions, direction => Assert.Equal(0f, direction.Y));
    }

    [Fact]
    public void EvolvedBottlesBurnForTwelveAndTheirFiresWaitOutAPause()
    {
        Only("bottle", 6);
        MolotovSettings bottle = Settings<MolotovSettings>("bottle");
        var fires = Launches<DamageOverTime>(bottle.Cooldown[6] + 2f);
        // Comparing whole sequences checks the number of fires and the damage of each at once.
        Assert.Equal(Enumerable.Repeat(12f, bottle.NumberOfMolotovs[6]), fires.Select(fire => fire.Value.Damage));

        // The dummy is planted after the fires are lit, so it starts unhurt and the ten paused
        // seconds would show any burning that ignores the pause.
        Entity dummy = Dummy(0f, bottle.Radius + 3f);
        Run.Pause();
        Game.Advance(10f);
        Assert.Equal(0f, DamageTo(dummy));
        Run.Resume();
        // Just over half a second of play has room for one burn of 12; a second would make it 24.
        Game.Advance(0.55f);
        Assert.Equal(12f, DamageTo(dummy));
    }

    [Fact]
    public void TheBarrierSlowsAndDealsItsDamagePerSecondWhateverTheBonus()
    {
        Only("barrier", 2);
        // The same bonus shortens weapon cooldowns, so it would raise the barrier's damage per
        // second if the barrier read it.
        Player.PlayerBonus.BonusInterval = 0.5f;
        ForceBarrierSettings barrier = Settings<ForceBarrierSettings>("barrier");
        (Entity inside, Entity outside) = (Dummy(3f, 0f), Dummy(barrier.Radius[2] + 0.5f, 0f));
        Game.Advance(5f);
        // Damage over five seconds is turned into a share of the listed damage per second. The
        // lower bound leaves room for a hit not yet due when time runs out.
        Assert.InRange(DamageTo(inside) / 5f / barrier.Damage[2], 0.9f, 1.01f);
        Assert.Equal(barrier.SlowPercent[2], Entities.Get<MovementProperties>(inside).SlowPercent);
        Assert.Equal(0f, DamageTo(outside));
    }

    /// <summary>
    /// Each row gives skill, level, the dummy's place and the hits expected. The pairs show the
    /// shape of a blast: the level 0 pillar strikes at z = 9 but not at x = 9, and the evolved
    /// frost strikes at distance 10 but not at 2.
    /// </summary>
    [Theory]
    [InlineData("pillar", 0, 0f, 9f, 1)]
    [InlineData("pillar", 0, 9f, 0f, 0)]
    [InlineData("pillar", 3, -12f, 0f, 1)]
    [InlineData("lightning", 5, 0f, 19f, 1)]
    [InlineData("frost", 5, 0f, 16f, 0)]
    [InlineData("frost", 6, 0f, 10f, 1)]
    [InlineData("frost", 6, 0f, 2f, 0)]
    public void BlastsLandWhereTheSkillSendsThemAndNoneStrikesALoneEnemyTwice(string key, int level, float x, float z, int hits)
    {
        Only(key, level);
        BlastSettings skill = Settings<BlastSettings>(key);
        Entity dummy = Dummy(x, z);
        // One cooldown plus a second brings one round of blasts. Exact equality catches a double
        // strike, which would deal twice the listed damage.
        Game.Advance(skill.Cooldown[level] + 1f);
        Assert.Equal(hits * skill.Damage[level], DamageTo(dummy));
    }

    [Theory]
    [InlineData("kunai"), InlineData("revolver"), InlineData("shotgun"), InlineData("sword"), InlineData("blades")]
    [InlineData("drone-a"), InlineData("drone-b"), InlineData("rocket"), InlineData("bottle"), InlineData("barrier")]
    [InlineData("pillar"), InlineData("lightning"), InlineData("frost")]
    public void EveryLevelHurtsACrowdMoreThanTheLast(string key)
    {
        // The hero must survive every level in turn, 30 s each, amid the crowd.
        Player.SetIsInvulnerable(true);
        // Turning 137.5 degrees per dummy while the distance grows with the square root of the
        // index spreads them at an even density, from about 2.1 units out (i = 2) to 12.6 (i =
        // 71). No direction or distance is favoured, so skills of different reach can be compared.
        Entity[] crowd = [.. Enumerable.Range(2, 70)
            .Select(i => OrbiskExtensions.GetVectorFromAngle(i * 137.5f) * 1.5f * MathF.Sqrt(i))
            .Select(place => Dummy(place.X, place.Z))];
        List<float> dealt = [];
        for (int level = 0; level < Settings<SkillSettings>(key).LevelCount; level++)
        {
            Only(key, level);
            // The crowd is kept from level to level, so earlier damage has to be subtracted.
            float before = crowd.Sum(DamageTo);
            Game.Advance(30f);
            dealt.Add(crowd.Sum(DamageTo) - before);
        }

        // Neighbouring totals are paired, and each must beat the one before by over a tenth: 100
        // followed by 109 fails, by 111 passes. The totals are printed on failure.
        Assert.True(dealt.Zip(dealt.Skip(1)).All(step => step.Second > step.First * 1.1f), string.Join(' ', dealt));
    }

    [Fact]
    public void NoBladeFireOrShotOutlivesItsRun()
    {
        GrantAll(6, "blades", "bottle", "drone-a");
        // Stopping before a fire burns would let the checks below pass without proving anything.
        Game.AdvanceUntil(() => SceneManager.Current.FindAll<DotFieldController>().Any(fire => fire.IsRunning));
        Run.Stop();
        Run.PlayChapter();
        Game.Advance(0.5f);
        Assert.DoesNotContain(SceneManager.Current.FindAll<DotFieldController>(), fire => fire.IsRunning);
        Assert.DoesNotContain(SceneManager.Current.FindAll<XoayXoay>(), blade => blade.IsRunning);
        Assert.True(Entities.Query<DroneBulletTag>().Matches.IsEmpty);
        // The new run holds its starting weapon and none of the three skills granted before.
        Assert.Equal([Type("kunai")], Skills.DictSkills.Keys);
    }
}
