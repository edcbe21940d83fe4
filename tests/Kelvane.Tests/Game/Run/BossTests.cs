/*
 * Fights the last bosses of several chapters on the real game and checks their attacks, their
 * walls and how they behave in a pause. Most tests begin with Meet, which gives both sides so much
 * health that neither falls by chance, and then read the damage from HealthLost. An attack is
 * reached either by waiting for the boss's own attack state or by calling its Attack method
 * directly. Slay ends a fight by writing zero health to the boss's entity.
 */
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Run.Bosses;
using Marvek.Kelvane.Game.Run.Floor;

namespace Marvek.Kelvane.Tests.Game.Run;

/// <summary>Bosses, their three attacks and the colosseum.</summary>
public sealed class BossTests : FieldTest
{
    /// <summary>
    /// Chapter indices, picked for their last boss: Desert's has the fan, Marsh's the blasts and
    /// the circling bullet.
    /// </summary>
    private const int Desert = 1;
    private const int Marsh = 2;
    private const int Astral = 5;
    private const float Plenty = 1_000_000f;

    /// <summary>
    /// Means something only after Meet has raised the hero's health to Plenty. Floats near a
    /// million are 1/16 apart, so whole-number damage still compares exactly.
    /// </summary>
    private static float HealthLost => Plenty - Player.PlayerStats.CurrentHealth;

    [Fact]
    public void ABossThatArrivesDuringAPauseWaits()
    {
        Start();
        Manager.Pause();
        BossController boss = Game.StartBossFight(isFinal: true);
        Game.Advance(10f);
        // Ten seconds is ample for a first attack, so still resting shows that the pause holds the
        // state machine too.
        Assert.Same(boss.RestState, boss.StateMachine.CurrentState);

        Manager.Resume();
        AdvanceToAttack(boss);
    }

    [Fact]
    public void ABossBlownUpDuringAPauseFallsWhenItEnds()
    {
        BossController boss = Meet(Desert);
        SetHealth(boss.FollowEntity.EntityToFollow, 1f);
        Manager.Pause();
        // The bomb goes off inside the pause, but the boss, down to one point, may die only once
        // time runs again.
        Player.PlayerItemFinder.OnCollectItem(CollectibleType.BOMB, bossMark: 0);
        Game.Advance(1f);
        Assert.False(boss.BossStats.IsDead);

        Manager.Resume();
        Game.Advance(3f);
        Assert.True(Game.Sees("Victory!"));
    }

    [Fact]
    public void AnEarlyBossBringsOnlyItsShareOfHealth()
    {
        Start();
        // An armed hero could wound the boss before the last assertion, which expects its entity
        // at full health.
        Player.WeaponAttackManager.Enabled = false;
        Timer.Apply(new() { TimeInSeconds = 0, IsSpawnColosseum = true, BossHealthShare = 0.25f });
        Game.AdvanceUntil(() => Manager.CurrentBoss is not null);

        BossController boss = Manager.CurrentBoss!;
        Assert.Equal(boss.BossData.BaseHealth / 4f, boss.BossStats.MaxHealth);
        Assert.Equal(boss.BossStats.MaxHealth, Entities.Get<HealthPoints>(boss.FollowEntity.EntityToFollow).Value);
    }

    [Fact]
    public void APauseFreezesEveryAttack()
    {
        BossController boss = Meet(Astral);
        AdvanceToAttack(boss);
        Game.Advance(2.1f);
        Manager.Pause();
        // The snapshot is taken one frame into the pause, so it holds only what the pause itself
        // must keep still.
        Game.Step();
        Vector3[] before = Dangers();

        Game.Advance(5f);

        Assert.Equal(before, Dangers());

        Vector3[] Dangers() =>
        [
            .. boss.Owner.Get<BossCircularBlast>().PendingBlasts,
            .. boss.Owner.Get<BossCircularBullet>().Bullets.Select(bullet => bullet.Owner.Position),
            .. All<BulletTag>().Select(Entities.PositionOf),
        ];
    }

    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(0f, true, false)]
    [InlineData(1.1f, false, false)]
    public void ABlastHurtsOnlyWhereItWasMarkedASecondBefore(float radiiAway, bool isInvulnerable, bool hurts)
    {
        BossController boss = Meet(Marsh);
        // With the other attacks gone, any health lost can only come from a blast.
        boss.AttackManagers.RemoveAll(attack => attack is not BossCircularBlast);
        AdvanceToAttack(boss);
        BossCircularBlast blasts = boss.Owner.Get<BossCircularBlast>();
        Vector3 mark = blasts.PendingBlasts.First();
        // The walls go first, so they cannot push the hero off the spot he is put on.
        Manager.EnvironmentController.DespawnColloseum();
        Player.Owner.Position = mark - Vector3.UnitZ * radiiAway * blasts.DamageRadius;
        // Refills whatever the approach cost him, so HealthLost starts from 0.
        Player.Revive();
        Player.SetIsInvulnerable(isInvulnerable);

        // The blast is still pending after one second and has landed by 1.3, which brackets the
        // warning time.
        Game.Advance(1f);
        Assert.Equal(0f, HealthLost);
        Game.Advance(0.3f);
        Assert.Equal(hurts ? boss.BossData.CircularBlast!.Damage : 0f, HealthLost);
    }

    [Fact]
    public void ACirclingBulletHurtsOnceAPassAndGoesWithItsBoss()
    {
        BossController boss = Meet(Marsh);
        BossCircularBullet attack = boss.Owner.Get<BossCircularBullet>();
        attack.Attack();
        CircularBullet bullet = attack.Bullets.Single();
        // The empty state keeps the boss from starting another attack, so the one bullet is all
        // that can hurt.
        boss.StateMachine.ChangeState(new Idle());
        Game.AdvanceUntil(() => Ground.Distance(bullet.Owner.Position, boss.Owner.Position) > 3f);

        Player.Owner.Position = bullet.Owner.Position with { Y = 0f };
        // Blows land on the hero's entity, so it has to be moved along with the scene object.
        Player.FollowEntity.UpdatePosAndRot(Player.Position, Quaternion.Identity);
        Game.Advance(0.5f);
        Assert.Equal(boss.BossData.CircularBullet!.Damage, HealthLost);

        Slay(boss);
        Game.Step();
        Assert.False(bullet.IsRunning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFanSpreadsEvenlyAroundThePlayerAndHurtsUnlessInvulnerable(bool isInvulnerable)
    {
        BossController boss = Meet(Desert);
        Player.SetIsInvulnerable(isInvulnerable);
        var fan = boss.BossData.SpreadAttack!;
        boss.Owner.Get<BossSpreadAttack>().Attack();

        // The boss appears due north of the player.
        float[] angles = [.. All<BulletTag>().Where(bullet => Entities.Get<OwnerId>(bullet).Value == OwnerID.ENEMY)
            .Select(bullet => Entities.Get<MoveDirection>(bullet).Value)
            .Select(way => MathF.Atan2(way.X, -way.Z) * Geometry.RadiansToDegrees).Order()];
        // Angle 0 points from the boss to the player. Five bullets over 60 degrees, for example,
        // would give (0 - 2) * 60 / 4 = -30, then -15, 0, 15 and 30.
        Assert.Equal(fan.NumberOfBullets, angles.Length);
        Assert.All(angles, (angle, i) =>
            Assert.Equal((i - angles.Length / 2) * fan.SpreadRange / (angles.Length - 1), angle, tolerance: 0.01f));
        Game.Advance(1f);
        // More than one bullet of the fan may strike within the second, hence at least one
        // bullet's damage and not exactly one.
        Assert.True(isInvulnerable ? HealthLost == 0f : HealthLost >= fan.Damage);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    public void TheWallsHoldPlayerAndBossUntilTheBossFalls(float x, float z)
    {
        BossController boss = Meet(Desert);
        Game.Steer(new Vector2(x, z));
        for (int second = 0; second < 30; second++)
        {
            Game.Advance(1f);
            Assert.True(IsInside(Player.Position) && IsInside(boss.Owner.Position));
        }

        Slay(boss);
        Game.Advance(1f);
        Assert.False(IsInside(Player.Position));

        // The colosseum is a square around the origin, so the larger of the two distances decides,
        // and Radius is half a side.
        static bool IsInside(Vector3 point) => Math.Max(Math.Abs(point.X), Math.Abs(point.Z)) < BossColosseum.Radius;
    }

    /// <summary>Brings a chapter's last boss, with neither side able to fall by itself.</summary>
    private BossController Meet(int chapter)
    {
        Start(chapter);
        Player.PlayerStats.MaxHealth = Plenty;
        // Revive fills health up to the maximum, so the maximum has to be raised first.
        Player.Revive();
        BossController boss = Game.StartBossFight(isFinal: true);
        SetHealth(boss.FollowEntity.EntityToFollow, Plenty);
        return boss;
    }

    private sealed class Idle : Kelvane.Game.Run.StateMachine.State;
}
