/*
 * Drives the hero by steering, blows and pick-ups in a quiet run and checks movement, floor,
 * health, levels, gold and damage numbers. Health lives both in PlayerStats and in the hero's
 * entity, so the tests that write it step a frame and then compare the two. Collect drops a real
 * pick-up beside the hero and waits until he has taken it, which lets game time pass. Experience
 * stays locked by Start unless a test unlocks it.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Damage;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Floor;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Progress;

namespace Marvek.Kelvane.Tests.Game.Run;

/// <summary>The hero's walking, health, experience and pick-ups.</summary>
public sealed class HeroTests : FieldTest
{
    /// <summary>
    /// The third row has no sideways part, so the hero keeps facing right, as he did at the start.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(-1f, 0f, false)]
    [InlineData(0f, -1f, true)]
    [InlineData(-0.6f, 0.8f, false)]
    public void TheModelTurnsWhereverTheHeroWalks(float x, float z, bool facesRight)
    {
        Start();
        Game.Steer(new Vector2(x, z));
        Game.Advance(0.5f);

        var heading = new Vector3(x, 0f, z);
        Assert.True(Vector3.Dot(Player.GetModelForward(), heading) > 0.999f);
        // He starts at the origin, so his position, normalized, is the direction walked. A dot
        // product above 0.999 allows about 2.5 degrees of error.
        Assert.True(Vector3.Dot(Entities.PositionOf(Player.FollowEntity.EntityToFollow).Normalized(), heading) > 0.999f);
        Assert.Equal(facesRight, Player.PlayerMovement.IsFacingRight);
    }

    [Fact]
    public void TheFloorKeepsUpUnseen()
    {
        Start();
        SceneObject floor = Manager.EnvironmentController.MainPlatformObject;
        Game.Steer(-Vector2.UnitX);
        // Stops less than one unit short of the shift, so that the half second that follows
        // carries him across it.
        Game.AdvanceUntil(() => Player.Position.X < 1f - EnvironmentController.ShiftStep);
        (int, int)[] before = BushesInView();

        Game.Advance(0.5f);

        Assert.Equal(-EnvironmentController.ShiftStep, floor.Position.X);
        Assert.NotEmpty(before);
        // The floor jumps a whole step, so other bushes now stand in the places in view. Comparing
        // sorted places instead of objects shows that the pattern repeats and nobody sees the
        // jump.
        Assert.Equal(before, BushesInView());

        (int, int)[] BushesInView() => [.. floor.Children.Select(bush => bush.Position)
            .Where(place => Vector3.Distance(place, -EnvironmentController.ShiftStep * Vector3.UnitX) < 35f)
            .Select(place => ((int)(place.X * 10f), (int)(place.Z * 10f))).Order()];
    }

    [Fact]
    public void AFloorThatIsAnEntityMovesInPlaceOfTheTiles()
    {
        Start();
        Entity floor = Entities.Create(new EntityTemplate().With<MainPlatformTag>(), Vector3.Zero);
        // The flag has to be set before InitMainPlatform, which then takes up the tagged entity
        // and puts the tiles away.
        Manager.EnvironmentController.IsEntity = true;
        Manager.EnvironmentController.InitMainPlatform();
        Game.Steer(Vector2.UnitX);
        Game.AdvanceUntil(() => Player.Position.X > 101f);
        Assert.Equal(100f * Vector3.UnitX, Entities.PositionOf(floor));
        Assert.False(Manager.EnvironmentController.MainPlatformObject.IsActive);

        Manager.EnvironmentController.DespawnMainPlatform();
        Assert.False(Entities.Exists(floor));
    }

    [Fact]
    public void ABushIsSeenThroughWhileTheHeroStandsInIt()
    {
        Start();
        SceneObject bush = Manager.EnvironmentController.MainPlatformObject.Children[0];
        // The near distance comes first, so the second pass also shows that the bush turns solid
        // again when he leaves.
        foreach ((float distance, float alpha) in new[] { (0.5f, 0.35f), (3f, 1f) })
        {
            Player.Owner.Position = bush.Position + Vector3.UnitX * distance;
            Game.Step();
            Assert.Equal(alpha, bush.Get<SpriteRenderer>().Color.A);
        }
    }

    [Fact]
    public void QuickHitsAreFeltOnceAndAllCount()
    {
        Start();
        int vibrations = 0;
        GameManager.Instance.VibrationController.IsAbleToVibrate = true;
        Device.Current.Vibrated += _ => vibrations++;
        Game.Advance(0.3f);

        // The blows fall a tenth of a second apart. The second takes its 10 points like the first,
        // but is too soon for another vibration.
        foreach (float health in new[] { 90f, 80f })
        {
            StrikePlayerTo(health);
            Game.Advance(0.1f);
        }

        Assert.Equal((1, 80f), (vibrations, Player.PlayerStats.CurrentHealth));
    }

    [Fact]
    public void WhileHeCannotBeHurtHisOutlineBlinksAndTheCrowdNeverShowsThroughHim()
    {
        Start();
        Player.SetIsInvulnerable(true);
        HashSet<uint> outlines = [];
        for (int frame = 0; frame < 30; frame++)
        {
            Game.Step();
            (string Name, uint Color)[] hero = [.. Game.Draw().Quads.ToArray()
                .Select(quad => (Game.App.Content.Sprites[quad.SpriteId].Name, quad.Color))
                .Where(piece => piece.Name.StartsWith("hero/hero#", StringComparison.Ordinal))];
            // The top byte of the colour is its opacity, so the blink may change the outline's
            // colour but never let anything show through.
            Assert.All(hero, piece => Assert.Equal(255u, piece.Color >> 24));
            outlines.UnionWith(hero.Where(piece => piece.Name.EndsWith(" rim", StringComparison.Ordinal)).Select(piece => piece.Color));
        }

        // Exactly two rim colours over the 30 frames mean that the outline switches between them
        // and does not fade.
        Assert.Equal(2, outlines.Count);
    }

    [Fact]
    public void HealingLastsAndStopsAtTheMaximum()
    {
        Start();
        StrikePlayerTo(50f);
        Player.PlayerBonus.BonusRestoreHp = 0.1f;
        Game.Advance(1f);
        // The bonus heals 2 points in this second, from 50 to 52.
        Assert.Equal(52f, Player.PlayerStats.CurrentHealth, tolerance: 0.05f);

        Collect(CollectibleType.HEALTH);
        // The pick-up adds 30 to 52, and the room above 82 is for the steady healing that goes on
        // while he collects it.
        Assert.InRange(Player.PlayerStats.CurrentHealth, 82f, 86f);

        Collect(CollectibleType.HEALTH);
        Assert.Equal(100f, Player.PlayerStats.CurrentHealth);
    }

    /// <summary>Every way of writing a fallen hero's health, a moment after a blow 30 past the last point.</summary>
    [Theory]
    [InlineData("scale", 0f, true)]
    [InlineData("set", 0f, true)]
    [InlineData("heal", 0f, true)]
    [InlineData("pick-up", 0f, true)]
    [InlineData("blow", 0f, true)]
    [InlineData("scale revive", 150f, false)]
    public void AFallenHerosHealthStaysAtNothingUntilARevive(string writes, float health, bool isDead)
    {
        Start();
        // The blow is 130 against 100 points, and the excess must not be kept as a debt or a
        // negative reading.
        StrikePlayerTo(-30f);
        Game.Step();
        PlayerStats stats = Player.PlayerStats;
        // The acts run in order on the same fallen hero. In the last row scaling raises the
        // maximum to 150 without waking him, and only the revive then fills his health to it.
        foreach (string write in writes.Split(' '))
        {
            Action act = write switch
            {
                "scale" => () => stats.ScaleMaxHealth(1.5f),
                "set" => () => stats.SetHealth(50f),
                "heal" => () => stats.AddHeath(30f),
                "pick-up" => () => Player.PlayerItemFinder.OnCollectItem(CollectibleType.HEALTH, 0),
                "blow" => () => StrikePlayerTo(-60f),
                _ => stats.Revive,
            };
            act();
        }

        // A frame lets the entity and PlayerStats settle, so a write that reached only one of them
        // would show.
        Game.Step();
        float inEntity = Entities.Get<HealthPoints>(Player.FollowEntity.EntityToFollow).Value;
        Assert.Equal((health, health, isDead), (stats.CurrentHealth, inEntity, stats.IsDead));
    }

    /// <summary>Every way of writing the hero's health or its maximum, with a NaN, on a hero at 60 of 100.</summary>
    [Theory]
    [InlineData("set")]
    [InlineData("heal")]
    [InlineData("blow")]
    [InlineData("maximum")]
    [InlineData("scale")]
    public void ANaNChangesNeitherTheHealthNorItsMaximum(string write)
    {
        Start();
        StrikePlayerTo(60f);
        Game.Step();
        PlayerStats stats = Player.PlayerStats;
        // NaN fails every ordered comparison and spreads through arithmetic, so once stored it
        // would spoil each later sum and the test for death. Each way in must leave 60 of 100 as
        // it was.
        Action act = write switch
        {
            "set" => () => stats.SetHealth(float.NaN),
            "heal" => () => stats.AddHeath(float.NaN),
            "blow" => () => Blows.Land(Entities, Player.FollowEntity.EntityToFollow, float.NaN),
            "maximum" => () => stats.MaxHealth = float.NaN,
            _ => () => stats.ScaleMaxHealth(float.NaN),
        };
        act();

        Game.Step();
        float inEntity = Entities.Get<HealthPoints>(Player.FollowEntity.EntityToFollow).Value;
        Assert.Equal((60f, 60f, 100f, false), (stats.CurrentHealth, inEntity, stats.MaxHealth, stats.IsDead));
    }

    [Fact]
    public void TheOpeningRunesAreWorthALevel()
    {
        Start();
        Player.PlayerLevel.IsLock = false;
        // The magnet draws in the runes that lie about at the start, and with the lock off they
        // count as experience.
        Collect(CollectibleType.MAGNET);
        Game.Advance(1f);

        Assert.Equal(1, Player.PlayerLevel.CurrentLevel);
    }

    [Fact]
    public void OneGainCanCrossSeveralLevelsAndAStepOfTheCurve()
    {
        Start();
        D_PlayerLevel curve = Assets.Data<D_PlayerLevel>();
        int milestone = (int)curve.StepChangeMilestones[0];
        // Adds up the cost of each level below the milestone. With a base of 10, a step of 5 and a
        // milestone of 3, that would be 10 + 15 + 20 = 45.
        float toMilestone = Enumerable.Range(0, milestone).Sum(level => curve.BaseExp + curve.ExpStep[0] * level);
        // From the milestone on, the second step applies to the whole level number, not just to
        // the levels past the milestone.
        float next = curve.BaseExp + curve.ExpStep[1] * milestone;
        PlayerLevel level = Player.PlayerLevel;
        (level.IsLock, Player.PlayerBonus.BonusExp) = (false, 1f);

        // The bonus of 1 doubles the gain, so half is handed in. What arrives is the way to the
        // milestone plus a quarter of the next level.
        level.IncreaseExp((toMilestone + next / 4f) / 2f, isSound: false);

        Assert.Equal((milestone, milestone - 1), (level.CurrentLevel, level.ChooseUpgradeLeft));
        Assert.Equal((next, 0.25f), (level.GetExpToLevel(), level.GetExpProgress()));
    }

    /// <summary>
    /// Chapter 0 gives 25, and chapter 1 gives 50 plus a tenth, 55. Chapter 12 gives 250 and not 13
    /// * 25 = 325, so the growth does not keep pace with the chapters for ever.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 25)]
    [InlineData(1, 0.1f, 55)]
    [InlineData(12, 0f, 250)]
    public void GoldGrowsWithTheChapterAndTheBonus(int chapter, float bonus, long gold)
    {
        Start(chapter);
        Player.PlayerBonus.BonusGold = bonus;
        Collect(CollectibleType.GOLD);
        Assert.Equal(gold, Manager.GoldCounter.CurrentGoldObtained);
    }

    [Fact]
    public void ABombsKillsAreCountedAndSmallBonusesAddUp()
    {
        Start();
        Player.PlayerBonus.BonusGold = 0.1f;
        // Brings the sprouts from 80 down to 40 or a little more, where the bomb reaches them.
        Timer.EnemySpawnerManager.ChangeEnemiesSpawnRange(40f, 45f);
        Timer.Apply(Sprouts(10));
        Game.Step();
        // Closes the spawner again, so no newcomer replaces the fallen and adds to the count.
        Timer.Apply(Sprouts(0));

        Collect(CollectibleType.BOMB);

        // Ten kills at 1.1 gold make 11. Rounding each kill down by itself would lose the bonus
        // and give 10.
        Assert.Equal((10, 11), (Manager.GoldCounter.CurrentEnemiesKilled, Manager.GoldCounter.CurrentGoldObtained));
    }

    [Fact]
    public void DamageNumbersAreCutShortAndColouredBySize()
    {
        Start();
        Array.ForEach([0f, -5f, 99.9f, 100f, 999.9f, 1000f], damage => Manager.PopupDamage(Vector3.Zero, damage));

        Color yellow = Color.Hex(0xffeb04);
        // Zero and negative damage show nothing. Fractions are cut and not rounded, so 99.9 reads
        // 99 in white, and the colour changes at exactly 100 and 1000.
        Assert.Equal([(99, Color.White), (100, yellow), (999, yellow), (1000, Color.Hex(0xff0000))], Manager.DmgNumber.Recent);
    }

    private void Collect(CollectibleType type)
    {
        Entity pickUp = Manager.CollectibleSpawner.SpawnCollectible(type, Player.Position + Vector3.UnitX * 2f);
        Game.AdvanceUntil(() => !Entities.Exists(pickUp));
        // The pick-up is gone by now, and the extra tenth of a second lets its effect reach the
        // counters.
        Game.Advance(0.1f);
    }
}
