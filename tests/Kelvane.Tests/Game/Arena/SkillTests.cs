/*
 * Checks which fighters lose points to bullets, swords, the circle, lightning and companions, and
 * what a bush changes. Rivals come in through Bring, which takes their swords away, and skills are
 * levelled with Raise; the expected loss is read from the skill data, so retuning the damage does
 * not break the tests. Several tests switch the player's component off, to stop further shots from
 * blurring the count.
 */
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Arena.Effects;
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Skills;

namespace Marvek.Kelvane.Tests.Game.Arena;

/// <summary>Whom each attack hurts, in the open and among bushes.</summary>
public sealed class SkillTests : ArenaTest
{
    /// <summary>
    /// The bush nearest to the origin, so that its place need not be known beforehand.
    /// </summary>
    private Vector3 BushMiddle => Match.BushManager.ArrBushes.Select(bush => bush.Owner.Position).MinBy(place => place.Length());

    [Fact]
    public void ABulletPassesThroughEveryoneInItsWayAndThenGoesBackToThePool()
    {
        // Both stand in one line, so a bullet that stopped at the first would leave the second at
        // 100.
        CombatController[] targets = [Bring(0, 6f), Bring(1, 12f)];
        Game.Advance(1.5f);
        // No new shot may start, and the one in flight gets time to end and return to the pool,
        // where exactly one is then counted.
        Match.Player.Enabled = false;
        Game.Advance(1.5f);

        Assert.All(targets, target => Assert.Equal(100 - (int)Skills.NormalAttack.Levels[0].Damage, target.Points));
        Assert.Equal(100, Player.Points);
        Assert.Equal(1, ArenaPool.GetStackCount(Projectile.Template));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void SwordsCutOnEveryPassButNotIntoABush(bool isHidden, int cuts)
    {
        Match.Player.Enabled = false;
        // The player stands 4 below the bush or the origin, and the rival is then set one sword
        // radius above the player, in the bush in the hidden case.
        Player.Owner.Position = (isHidden ? BushMiddle : Vector3.Zero) - Vector3.UnitY * 4f;
        Game.Step();
        CombatController rival = Bring(0, 0f, Skills.Swords.Radius);
        Game.Advance(2f);

        Assert.Equal(100 - cuts * (int)Skills.Swords.Damage, rival.Points);
    }

    [Fact]
    public void ABushStopsShotsAndTheCircleButNotLightning()
    {
        Player.Owner.Position = BushMiddle - Vector3.UnitY * 4f;
        // Offset 4 from a player 4 below the middle puts the rival exactly in the middle of the
        // bush.
        CombatController rival = Bring(0, 0f, 4f);
        Raise<DamageCircle>(Player, 1);
        Raise<CompanionController>(Player, 1);
        Game.Advance(2f);
        Assert.Equal(100, rival.Points);

        Raise<LightningEmitter>(Player, 1);
        Game.Advance(Skills.Lightning.Levels[0].Cooldown + 0.1f);

        Assert.Equal(100 - (int)Skills.Lightning.Levels[0].Damage, rival.Points);
    }

    [Fact]
    public void ARivalInABushShowsOnlyToAPlayerInTheSameOneAndSoDoItsNewSwords()
    {
        CombatController rival = Rivals[0];
        rival.Owner.Position = BushMiddle + Vector3.UnitX;
        Game.Advance(0.1f);
        // Growing from 100 to 150 adds a third sword while the rival is hidden; no frame passes
        // before the check, so the sword must be invisible from the start.
        SetPoints(rival, 150);
        Assert.All(rival.BaseAttack.ListSpinner, sword => Assert.Equal(0f, sword.Visual.Color.A));

        Player.Owner.Position = BushMiddle - Vector3.UnitX;
        Game.Advance(0.1f);
        // Kept in a local because the player leaves the bush before its colour is read again.
        Bush bush = Player.BushEventTrigger.CurrentBush!;
        Assert.Equal((0.75f, 0.75f, 0.25f), (Player.BushEventTrigger.Alpha, rival.BushEventTrigger.Alpha, bush.Visual.Color.A));

        Player.Owner.Position = Vector3.Zero;
        Game.Advance(0.1f);
        Assert.Equal((1f, 0f, 1f), (Player.BushEventTrigger.Alpha, rival.BushEventTrigger.Alpha, bush.Visual.Color.A));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(5, 2)]
    public void LightningStrikesOneFighterALevelOrElseTheGround(int fighters, int bolts)
    {
        LightningEmitter lightning = Raise<LightningEmitter>(Player, 2);
        CombatController[] targets = [.. Enumerable.Range(0, fighters).Select(index => Bring(index, 7f, -3f + 1.5f * index))];
        Match.Player.Enabled = false;
        // The player's own updates are off, so the emitter is run by hand until it fires, and the
        // bolts can be counted before a frame passes.
        while (SceneManager.Current.FindAll<LightningController>().Count == 0)
        {
            lightning.UpdateMechanic();
        }

        Assert.Equal(bolts, SceneManager.Current.FindAll<LightningController>().Count);
        // At level two only the first two of five rivals lose points; with none in reach two bolts
        // still fall and both sequences are empty.
        Assert.Equal(targets.Take(2), targets.Where(target => target.Points < 100));
        Game.Advance(0.6f);
        Assert.Empty(SceneManager.Current.FindAll<LightningController>());
    }

    [Fact]
    public void TheCircleHurtsAllWithinItAndEveryCompanionShoots()
    {
        Raise<DamageCircle>(Player, 3);
        Raise<CompanionController>(Player, 3);
        Player.BaseAttack.DisableSword();
        CombatController[] inside = [Bring(0, 6f), Bring(1, -6f)];
        Game.Advance(0.6f);
        // Levels count from zero, so level three is Levels[2].
        Assert.All(inside, rival => Assert.Equal(100 - (int)Skills.DamageCircle.Levels[2].Damage, rival.Points));

        Bring(0, Skills.NormalAttack.Levels[0].ScanRadius);
        Bring(1, 100f);
        // 0.6 seconds have passed, so this ends 0.05 after the companions' first cooldown: one
        // shot from the player and one from each of the three.
        Game.Advance(Skills.Companions.Levels[2].Cooldown - 0.55f);

        Assert.Equal(1 + 3, SceneManager.Current.FindAll<Projectile>().Count);
    }
}
