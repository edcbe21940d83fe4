/*
 * Checks systems that the tests add to the world or run by hand. Report stands in for a projectile
 * that has struck: it creates an entity with 4 damage and a ShotCollision naming its target. The
 * systems then turn such reports, or a SetTargetTag, into damage, destruction tags or targets.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Unscheduled;

namespace Marvek.Kelvane.Tests.Game.Combat;

public sealed class UnscheduledSystemTests : CombatTest
{
    private static EntityWorld World => App.Current.World;

    [Fact]
    public void EachReportedCollisionHurtsOnceAndTheLastOneKills()
    {
        World.AddSystems(new DamageOnCollisionSystem(World));
        Entity enemy = Enemy(At(10f), health: 8f);
        Entity shot = Report(enemy);
        Report(Crate(At(20f)));
        Step(3);
        // The report stays on the shot for three frames but hurts once, 8 - 4 = 4. The report on
        // the crate does no harm.
        Assert.Equal(4f, Health(enemy));

        // Changing the position makes the collision count as a new one, and its 4 damage takes the
        // remaining health.
        Entities.Get<ShotCollision>(shot).Position = At(1f);
        Step();
        Assert.Equal([enemy], All<DestroyEntityTag>());
    }

    [Fact]
    public void OnlyAProjectileThatReportsATargetIsSpent()
    {
        World.AddSystems(new DestroyOnCollisionSystem(World));
        Entity hit = Report(Enemy(At(10f)));
        Report(Entity.Null);
        Step();
        Assert.Equal([hit], All<DestroyEntityTag>());
    }

    [Fact]
    public void OnlyWaitingEnemiesAreGivenThePlayer()
    {
        Entity waiting = Enemy(At(10f)), crate = Crate(At(20f));
        Enemy(At(30f));
        Entities.Add<SetTargetTag>(waiting);
        Entities.Add<SetTargetTag>(crate);

        // Update is called directly, so no frame runs and no other system can touch the tags. The
        // crate keeps its tag because it is not an enemy, and the untagged enemy gets no target.
        new GetTargetSystem(Entities).Update();

        Assert.Equal([waiting], All<TargetEntity>());
        Assert.Equal(Run.Player, Entities.Get<TargetEntity>(waiting).Value);
        Assert.Equal([crate], All<SetTargetTag>());
    }

    [Fact]
    public void AColourFlashEndsWhenItsTimeReachesZero()
    {
        World.AddSystems(new FlashMaterialJob(World));
        Entity crate = Crate(At(5f));
        Entities.Add(crate, new BaseColor(Theme.Red));
        Entities.Add(crate, new MaterialFlashTimer(2 * Frame));
        Step();
        Assert.True(Entities.Has<BaseColor>(crate));
        Step();
        // The second step brings the timer to exactly zero, which is enough to end this flash and
        // take its colour away.
        Assert.False(Entities.Has<BaseColor>(crate) || Entities.Has<MaterialFlashTimer>(crate));
    }

    private Entity Report(Entity target)
    {
        Entity shot = Entities.Create();
        Entities.Add(shot, new WeaponDamage(4f));
        Entities.Add(shot, new ShotCollision(Vector3.Zero, target));
        return shot;
    }
}
