/*
 * Checks how shots, bombs and runes fly, what they hit and how they end. Each test sets up bodies
 * and projectiles with the CombatTest helpers, steps the game and compares positions, health and
 * tags. Exact step counts matter: a shot covers one unit per step, and an entity marked with
 * DestroyEntityTag still exists for a while before it is removed. Flights along a curve keep their
 * progress from 0 to 1 in LifetimeCounter.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Flight;
using Marvek.Kelvane.Game.Combat.Links;

namespace Marvek.Kelvane.Tests.Game.Combat;

public sealed class ProjectileTests : CombatTest
{
    /// <summary>
    /// The shot starts 1.1 short of the enemy and deals 4. The rays reach a body 1.4 to either side
    /// but not 1.6, and an enemy's own shot leaves it at 100.
    /// </summary>
    [Theory]
    [InlineData(0f, OwnerID.PLAYER, 96f)]
    [InlineData(1.4f, OwnerID.PLAYER, 96f)]
    [InlineData(-1.4f, OwnerID.PLAYER, 96f)]
    [InlineData(1.6f, OwnerID.PLAYER, 100f)]
    [InlineData(0f, OwnerID.ENEMY, 100f)]
    public void AShotHitsTheOtherSideWithAnyOfItsThreeRays(float sideways, OwnerID owner, float healthLeft)
    {
        Entity enemy = Enemy(At(10f));
        Shot(At(8.9f, sideways), owner: owner);
        Step();
        Assert.Equal(healthLeft, Health(enemy));
    }

    [Fact]
    public void OnlyTheNearestBodyOnTheRayIsHit()
    {
        // The nearest enemy stands second in the row, so neither creation order nor the last body
        // found can pass for distance.
        Entity[] row = [Enemy(At(10.6f)), Enemy(At(10.2f)), Enemy(At(10.8f))];
        Shot(At(9f));
        Step();
        Assert.Equal([100f, 96f, 100f], row.Select(Health));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void EveryOneOfManyHitsOnOneTargetCounts(int workers)
    {
        Game.App.World.Jobs.WorkerCount = workers;
        Entity enemy = Enemy(At(10f), health: 10_000_000f);
        for (int damage = 1; damage <= 3000; damage++)
        {
            Shot(At(8.5f), damage);
        }

        Step();
        // The damages 1 to 3000 add up to 4,501,500. All values on the way are whole numbers below
        // 2^24, which a float holds exactly, so the order in which workers subtract them cannot
        // change the result.
        Assert.Equal(10_000_000f - 3000 * 3001 / 2, Health(enemy));
        // The popup is not the sum of the hits: it holds twice the 3000 of the last shot created.
        Assert.Equal(6000f, Entities.Get<DamagePopupInfo>(enemy).Damage);
    }

    [Fact]
    public void AShotCrateShowsItsEffectAndDropsOnePickUpThatCanBeCollected()
    {
        Entity crate = Crate(At(10f));
        Shot(At(9f));
        Step(2);
        // The drop must not appear before the crate is gone; both changes show in the third step.
        Assert.Empty(All<CollectibleTag>());
        Step();
        Assert.False(Entities.Exists(crate));
        Assert.Equal(At(10f), Entities.PositionOf(Assert.Single(All<CollectibleTag>())));

        Detect.ScanCollectibles(At(9f), 1f);
        Game.Advance(2f);
        Assert.Equal([CollectibleType.MAGNET], Run.Collected);
        Assert.Equal(1, FinishedEffects(FxType.CHEST_DESTROYED));
    }

    [Fact]
    public void ALifetimeEndsOnlyBelowZeroAndWithoutASpark()
    {
        Entity shot = Shot(At(10f));
        Entities.Add(shot, new EntityLifetime(2 * Frame));
        FollowObject trail = Combat.TrailSpawner.SpawnTrail(TrailType.ROCKET_TRAIL, shot, At(10f));
        // Two steps bring the lifetime to exactly zero, which does not end it yet. The third takes
        // it below zero, the fourth still moves the shot to 14, and the fifth removes it together
        // with its trail.
        Step(2);
        Assert.False(Entities.Has<DestroyEntityTag>(shot));
        Step(2);
        Assert.Equal(At(14f), Entities.PositionOf(shot));
        Assert.InRange(trail.Owner.Position.X, 13f, 14f);
        Step();
        Assert.False(Entities.Exists(shot) || trail.Owner.IsActive);
        Game.Advance(1f);
        Assert.Equal(0, FinishedEffects(FxType.KNIFE_HIT_DESTROYED));
    }

    [Fact]
    public void AnArcFollowsItsCurveAndLandsWithItsMarkerWhereItLastWas()
    {
        Entity bomb = Bomb(At(16f), radius: 1f, damage: 1f);
        Entities.Add(bomb, new DroneBulletMovement(Vector3.Zero, At(16f), new Vector3(8f, 8f, 0f)));
        Entity marker = Entities.Get<LandingTargetEntity>(bomb).Value;
        Step(2);
        // A quadratic curve halfway gives 0.25 * start + 0.5 * control + 0.25 * end, so X is 4 + 4
        // = 8 and Y is 0.5 * 8 = 4.
        Assert.Equal(new Vector3(8f, 4f, 0f), Entities.PositionOf(bomb));
        Step(2);
        // This is the point for 0.75: X is 0.375 * 8 + 0.5625 * 16 = 12 and Y is 0.375 * 8 = 3.
        // The fourth step completes the flight without moving the bomb on to its end at 16.
        Assert.Equal(new Vector3(12f, 3f, 0f), Entities.PositionOf(bomb));
        Assert.True(Entities.Has<DestroyEntityTag>(bomb) && Entities.Has<DestroyEntityTag>(marker));
        Step(2);
        Assert.False(Entities.Exists(bomb) || Entities.Exists(marker));
    }

    [Fact]
    public void AFireBombBlastsItsSphereOnceAndThenBurnsUntilItsFieldEnds()
    {
        Entity near = Enemy(At(8f), health: 1000f);
        Entity outside = Enemy(At(8.1f), health: 1000f);
        Entity crate = Crate(At(4f));
        // The blast reaches from 4 to 8 with its edges included, so the near enemy and the crate
        // are hit and the enemy at 8.1 is not.
        Entities.Add(Bomb(At(6f), radius: 2f, damage: 40f), new DamageOverTime(FxType.MOLOTOV_FIRE_FIELD, 7f));
        Step(7);
        Assert.Equal((960f, 1000f), (Health(near), Health(outside)));
        Assert.Equal([40], Numbers);
        Assert.False(Entities.Exists(crate));

        Game.Advance(1f);
        // Two burns of 7 have followed the blast: 960 - 14 = 946.
        Assert.Equal(946f, Health(near));
        Game.AdvanceUntil(() => FinishedEffects(FxType.MOLOTOV_FIRE_FIELD) == 1);
        float afterwards = Health(near);
        Game.Advance(2f);
        Assert.Equal(afterwards, Health(near));
    }

    [Fact]
    public void HavingNoDirectionNeverYieldsNaN()
    {
        // The three launches have a zero direction, one that is purely vertical, and one that is
        // already NaN, since normalizing a zero vector divides by zero. The rune and enemies
        // placed on or straight above the player add cases with no level distance.
        Entities.LaunchStraight(Shots.KnifeEntityPrefab, At(9f), Vector3.Zero, OwnerID.PLAYER, 1f);
        Entities.LaunchStraight(Shots.KnifeEntityPrefab, At(9f), Vector3.UnitY, OwnerID.PLAYER, 1f);
        Entities.LaunchStraight(Shots.KnifeEntityPrefab, At(9f), Vector3.Normalize(Vector3.Zero), OwnerID.PLAYER, 1f);
        Bomb(At(20f), radius: 1f, damage: 1f);
        Rune(Vector3.Zero);
        Enemy(Vector3.Zero);
        Enemy(5f * Vector3.UnitY);
        Run.AreEnemiesMoving = true;
        Detect.ScanExpRunes(Vector3.Zero, 1f);

        Step(3);

        Assert.All(All<EntityTransform>().Select(entity => Entities.Get<EntityTransform>(entity)), transform =>
            Assert.True(float.IsFinite(transform.Position.Length() + transform.Rotation.Length())));
        Step(3);
        Assert.NotEqual(0f, Run.RuneExperience);
    }

    [Fact]
    public void ARuneHomesInOnThePlayerAsThePlayerMoves()
    {
        Entity rune = Rune(At(100f));
        Detect.MagnetAllRunes(Vector3.Zero);
        Step(2);
        Entities.Get<EntityTransform>(Run.Player).Position = At(0f, 40f);
        Detect.MagnetAllRunes(At(5f));
        Step();
        // Halfway along the curve the end weighs a quarter, so the player's new Z of 40 shows as
        // 10. The second magnet call did not restart the flight, or the counter would not have
        // reached 0.5.
        Assert.Equal(new Vector3(137.5f, 1f, 10f), Entities.PositionOf(rune));
        Assert.Equal(0.5f, Entities.Get<LifetimeCounter>(rune).Value);
    }
}
