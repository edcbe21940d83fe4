/*
 * Checks how contact, shots and area blows lower the player's health, how losing the last of it is
 * counted as a fall, and what a pause holds back. The tests place entities through helpers
 * inherited from CombatTest, run frames with Step or Game.Advance, then read Health, Run.Falls or
 * Numbers. Enemies and shots must be in place before the step, because the frame itself works out
 * their harm.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Tests.Game.Combat;

public sealed class PlayerHarmTests : CombatTest
{
    /// <summary>
    /// Contact costs 0.5 health per enemy in a frame, scaled by one minus the reduction: 3 enemies
    /// at 0.25 take 3 * 0.5 * 0.75 = 1.125 and leave 98.875. A distance of exactly 1 still touches,
    /// 1.01 does not. The 201 enemies would take 100.5, so the expected 0 shows that health stops
    /// there.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 0f, false, 99.5f)]
    [InlineData(3, 0.5f, 0.25f, false, 98.875f)]
    [InlineData(1, 1.01f, 0f, false, 100f)]
    [InlineData(1, 0.5f, 0f, true, 100f)]
    [InlineData(201, 0.5f, 0f, false, 0f)]
    public void TouchingEnemiesDrainThePlayer(int enemies, float distance, float reduction, bool isInvulnerable, float healthLeft)
    {
        Entities.Add(Run.Player, new PlayerProperties(reduction));
        Entities.Add(Run.Player, new PlayerInvulnerable(isInvulnerable));
        for (int i = 0; i < enemies; i++)
        {
            Enemy(At(distance));
        }

        Step();
        Assert.Equal(healthLeft, Health(Run.Player));
    }

    [Theory]
    [InlineData("contact")]
    [InlineData("shot")]
    [InlineData("area")]
    public void TheBlowThatTakesThePlayerTo0IsToldAsAFallOnce(string harm)
    {
        Entities.Add(Run.Player, new HealthPoints(0.25f));
        Action strike = harm switch
        {
            "contact" => () => Enemy(At(0.5f)),
            "shot" => () => Shot(At(-1.1f), damage: 10f, OwnerID.ENEMY),
            _ => () => Detect.OverlapDamagePlayer(Vector3.Zero, 1f, 20f),
        };

        strike();
        Step();
        int fallsAfterTheFirst = Run.Falls;
        // The player is already down, so a second blow and two more frames must leave the count at
        // 1.
        strike();
        Step(2);

        Assert.Equal((1, 1), (fallsAfterTheFirst, Run.Falls));
        Assert.True(Health(Run.Player) <= 0f);
    }

    /// <summary>Blows on the player and on an enemy, with a finite blow on each enemy path to show that it lands.</summary>
    /// <remarks>An endless blow on endless health, or endless contact that is fully spared, makes a NaN as well.</remarks>
    [Theory]
    [InlineData("contact", float.NaN, 100f)]
    [InlineData("spared contact", float.PositiveInfinity, 100f)]
    [InlineData("shot", float.NaN, 100f)]
    [InlineData("area", float.NaN, 100f)]
    [InlineData("area", float.PositiveInfinity, float.PositiveInfinity)]
    [InlineData("enemy shot", float.NaN, 100f)]
    [InlineData("enemy shot", 4f, 96f)]
    [InlineData("enemy area", float.NaN, 100f)]
    [InlineData("enemy area", 30f, 70f)]
    public void ABlowThatLeavesNoNumberTakesNoHealth(string harm, float damage, float health)
    {
        Entity target = harm.StartsWith("enemy", StringComparison.Ordinal) ? Enemy(At(3f, 5f)) : Run.Player;
        // Health is endless just for the row that needs infinity minus infinity. The others start
        // from 100, so finite blows of 4 and 30 leave 96 and 70.
        Entities.Add(Run.Player, new HealthPoints(float.IsInfinity(health) ? health : 100f));
        switch (harm)
        {
            case "contact" or "spared contact":
                Entities.Add(Run.Player, new PlayerProperties(harm == "contact" ? 0f : 1f));
                Entities.Add(Enemy(At(0.5f)), new ContactDamage(damage));
                break;
            case "shot":
                Shot(At(-1.1f), damage, OwnerID.ENEMY);
                break;
            case "area":
                Detect.OverlapDamagePlayer(Vector3.Zero, 1f, damage);
                break;
            case "enemy shot":
                Shot(At(1.1f, 5f), damage);
                break;
            default:
                Detect.OverlapDamage(At(3f, 5f), 1f, damage);
                break;
        }

        Step();
        Assert.Equal((health, 0), (Health(target), Run.Falls));
    }

    [Fact]
    public void NothingHurtsThePlayerWhilePausedAndEverythingDoesAfterwards()
    {
        Enemy(At(0f, 1f));
        Entity shot = Shot(At(-1.1f, -0.1f), damage: 10f, OwnerID.ENEMY);
        Combat.GameFlowSystem.PauseEntities();
        // Pausing twice must not call for two resumes: the one below has to be enough.
        Combat.GameFlowSystem.PauseEntities();
        Detect.OverlapDamagePlayer(Vector3.Zero, 1f, 20f);
        Game.Advance(10f);
        Assert.Equal((100f, At(-1.1f, -0.1f)), (Health(Run.Player), Entities.PositionOf(shot)));

        Combat.GameFlowSystem.ResumeEntities();
        Detect.OverlapDamagePlayer(Vector3.Zero, 1f, 20f);
        Step();
        // The area blow made during the pause is lost. The new one takes 20, the held shot 10 and
        // the touching enemy 0.5, so 100 - 30.5 = 69.5.
        Assert.Equal(69.5f, Health(Run.Player));

        Step(3);
        // No step follows before the check, so this blow has to land within the call. The centre
        // is 9 up with a radius of 1, which shows that height does not spare the player.
        Detect.OverlapDamagePlayer(Vector3.UnitY * 9f, 1f, 500f);
        Assert.Equal(0f, Health(Run.Player));
        Assert.Empty(Numbers);
    }

    [Fact]
    public void APauseFreezesFlightsButNotThoseLaunchedAfterIt()
    {
        Entity rune = Rune(At(3f));
        Entity bomb = Bomb(At(20f), radius: 1f, damage: 1f);
        Detect.MagnetAllRunes(Vector3.Zero);
        Step(2);
        Combat.GameFlowSystem.PauseEntities();
        Entity late = Shot(At(30f));
        Step(10);

        // Both flights keep their progress from the two steps before the pause. The bomb gained
        // 0.25 in each, while the rune's first step merely began its flight.
        Assert.Equal((0.25f, 0.5f), (Entities.Get<LifetimeCounter>(rune).Value, Entities.Get<LifetimeCounter>(bomb).Value));
        Assert.Equal(At(40f), Entities.PositionOf(late));
    }
}
