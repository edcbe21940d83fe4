/*
 * Measures the four main weapons by the projectiles they launch, the damage dummies take and the
 * hero's health. Only grants the weapon and leaves it enabled, and the attack driver fires it as
 * time is played. Timing tests compare launch times from Launches, which are exact to a frame,
 * hence their tolerances. With no enemy on the field shots follow the hero's facing, along
 * positive Z at the start of a run.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Run.Skills.Weapons;

namespace Marvek.Kelvane.Tests.Game.Run.Skills;

/// <summary>The four main weapons and the driver that fires them.</summary>
public sealed class WeaponTests : SkillTest
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.3f, 0.7f)]
    public void TheCooldownCountsFromTheEndOfAVolleyOfOneKnifePerLevel(float bonus, float cooldown)
    {
        Only("kunai", 2);
        Player.PlayerBonus.BonusInterval = bonus;
        float pause = Settings<KnifeSettings>("kunai").TimeBetweenKnife[2];
        var knives = Launches<MoveDirection>(3f);
        // Level 2 throws three knives, so numbers 0 to 2 are one volley and number 3 opens the
        // next. The gap between the two volleys is one pause plus the cooldown, which a bonus of
        // 0.3 cuts from 1 s to 0.7 s.
        Assert.Equal(2f * pause, knives[2].Time - knives[0].Time, 0.04f);
        Assert.Equal(pause + cooldown, knives[3].Time - knives[2].Time, 0.04f);
        Assert.All(knives, knife => Assert.Equal(Player.GetModelForward(), knife.Value.Value));
    }

    [Fact]
    public void AKnifeTakesWhatItsCardSaysFromTheClosestEnemy()
    {
        (Entity near, Entity far) = (Dummy(-6f, 1f), Dummy(0f, 8f));
        // The near dummy is about 6.1 units away, off to the side, and the far one 8 units
        // straight ahead, so aiming by facing would hit the wrong one.
        Game.Advance(1.5f);
        Assert.Equal((Settings<KnifeSettings>("kunai").ShotDamage.First(), 0f), (DamageTo(near), DamageTo(far)));
    }

    [Fact]
    public void AVolleyWaitsWhileTheRunIsPaused()
    {
        Only("kunai", 5);
        // Pausing in mid-volley is the point: the first of six knives is already out. Launches
        // leaves it out of its count, so five must follow after the resume.
        Game.AdvanceUntil(() => Player.WeaponAttackManager.CurrentAttack!.IsAttacking);
        Run.Pause();
        Assert.Empty(Launches<MoveDirection>(2f));
        Run.Resume();
        Assert.Equal(5, Launches<MoveDirection>(0.8f).Count);
    }

    [Fact]
    public void TheEvolvedKunaiStreamsInSilence()
    {
        Only("kunai", 6);
        // Without a cooldown between volleys the average gap, 3 s divided by the knives thrown,
        // equals the pause between knives.
        Assert.Equal(Settings<KnifeSettings>("kunai").TimeBetweenKnife[6], 3f / Launches<MoveDirection>(3f).Count, 0.02f);
        Assert.Equal(0, Game.App.Audio.TimesPlayed("throw-kunai"));
    }

    /// <summary>
    /// Pellets step outwards to alternate sides: three lie at 0 and 22.5 either way, while a fourth
    /// has no twin and goes to one side at 30.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0f, 22.5f, -22.5f })]
    [InlineData(1, new[] { 0f, 15f, -15f, 30f })]
    public void TheShotgunFansOutToEachSideInTurn(int level, float[] angles)
    {
        Only("shotgun", level);
        // Taking Atan2 of X over Z measures the angle from positive Z, so straight ahead is 0.
        IEnumerable<float> fired = Launches<MoveDirection>(1.6f)
            .Select(pellet => MathF.Round(float.RadiansToDegrees(MathF.Atan2(pellet.Value.Value.X, pellet.Value.Value.Z)), 1));
        Assert.Equal(angles.Order(), fired.Order());
    }

    [Fact]
    public void TheRevolverAimsOnlyAheadAndCountsItsRoundsDown()
    {
        Only("revolver", 3);
        (Entity ahead, Entity behind) = (Dummy(4f, 9f), Dummy(0f, -4f));
        List<int> pips = [];
        // The lit rounds are sampled as frames pass, until the display has been empty and has
        // filled again.
        Game.AdvanceUntil(() =>
        {
            pips.Add(Player.UiStatBar.ArrAmmoDisplay.Count(pip => pip.NormalBullet.ActiveSelf));
            return pips.Contains(0) && pips[^1] > 0;
        });
        Game.Advance(0.4f);
        // Runs of equal counts are reduced to their first entry, so 5, 5, 4, 4 becomes 5, 4, and
        // each round must go out singly.
        Assert.Equal([5, 4, 3, 2, 1, 0, 5], pips.Where((count, i) => i == 0 || count != pips[i - 1]));
        Assert.True(DamageTo(ahead) > 0f && DamageTo(behind) == 0f);
    }

    [Fact]
    public void TheSwordSlashesAheadAndBehindInTurnAndHealsOnlyOnceEvolved()
    {
        Only("sword", 2);
        float[] damage = Settings<SwordSettings>("sword").Damage;
        (Entity ahead, Entity behind) = (Dummy(0f, 4f), Dummy(0f, -4f));
        Player.PlayerStats.SetHealth(10f);
        Game.Advance(2f);
        // Two seconds hold three slashes, ahead, behind and ahead again, so the front dummy takes
        // twice the damage. Health still at 10 shows no healing before evolution.
        Assert.Equal((2f * damage[2], damage[2], 10f), (DamageTo(ahead), DamageTo(behind), Player.PlayerStats.CurrentHealth));

        Only("sword", 6);
        Game.AdvanceUntil(() => Player.PlayerStats.CurrentHealth > 10f);
        // One evolved slash heals a tenth of its damage, cut to a whole number: 45 would give 4.
        Assert.Equal(10f + (int)(damage[6] / 10f), Player.PlayerStats.CurrentHealth);
    }
}
