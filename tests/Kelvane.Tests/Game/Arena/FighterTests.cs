/*
 * Checks what a fighter's points do: they set its swords and size, fall by hits, rise by kills and
 * pick-ups, and stay at none after death until a revive. The tests set exact points, act through
 * Strike, Kill, Gain or a spawned item, let frames pass where the match must react, and compare
 * points and maximum together, since some gains lift both and others stop at the ceiling. The last
 * two tests walk the player or wait, to see how runes are refreshed and how the ground follows.
 */
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Pickups;
using Marvek.Kelvane.Game.Arena.Skills;
using ItemKind = Marvek.Kelvane.Game.Arena.TypeItem;

namespace Marvek.Kelvane.Tests.Game.Arena;

/// <summary>Points, growth, pick-ups and walking.</summary>
public sealed class FighterTests : ArenaTest
{
    /// <summary>
    /// Swords are points divided by 50 and cut to a whole number, but at least two: 40 gives 2, 149
    /// still 2, 150 gives 3 and 1100 gives 22. Size is points divided by 100, held between 1 and 4,
    /// so 40 stays at 1 and 1100 stops at 4.
    /// </summary>
    [Theory]
    [InlineData(40, 2, 1f)]
    [InlineData(149, 2, 1.49f)]
    [InlineData(150, 3, 1.5f)]
    [InlineData(1100, 22, 4f)]
    public void PointsBringSwordsAndSizeAndOnlyThePlayersSizeMovesTheCamera(int points, int swords, float size)
    {
        SetPoints(Player, points);
        // A rival larger than the player in the first three cases; if its size reached the camera,
        // the offset below would be wrong.
        SetPoints(Rivals[^1], 250);
        Game.Advance(0.1f);

        Assert.Equal(swords, Player.BaseAttack.ListSpinner.Count);
        Assert.Equal(size, Player.ArenaScaler.CurrentScale, 0.001f);
        // Maps sizes 1 to 4 onto offsets 0 to 1, so size 1.49 gives about 0.163.
        Assert.Equal((size - 1f) / 3f, GameManager.Instance.MainCamera.ScaleOffset, 0.001f);
    }

    [Fact]
    public void HitsAreRaisedByTheBonusAndCutToWholePointsAndAKillHealsUpToTheMaximum()
    {
        SetPoints(Player, 30, maximum: 100);
        SetPoints(Rivals[0], 34, maximum: 180);

        // 12.9 is cut to 12, and 34 - 12 leaves 22. The second blow of 20 grows by a tenth to
        // exactly 22 and kills; without the bonus 2 points would remain.
        Player.Strike(Rivals[0], 12.9f);
        Assert.Equal(22, Rivals[0].Points);
        Player.CombatStats.IncreaseAtkBonusMultiplier(0.1f);
        Player.Strike(Rivals[0], 20f);

        Assert.True(Rivals[0].IsDead);
        Assert.Equal((100, 1), (Player.Points, Player.KillStreak));
        Assert.DoesNotContain(Rivals[0], Match.Rivals());
    }

    /// <summary>Every way of changing a fighter's points, on a rival just struck to none.</summary>
    [Theory]
    [InlineData("gain", 0, 100, true)]
    [InlineData("grow", 0, 100, true)]
    [InlineData("kill", 0, 100, true)]
    [InlineData("hit", 0, 100, true)]
    [InlineData("grow revive", 100, 100, false)]
    public void AFallenFightersPointsStayAtNoneUntilARevive(string changes, int points, int maximum, bool isDead)
    {
        CombatController fallen = Rivals[0];
        Player.Strike(fallen, 100f);
        // The words are applied in order. In "grow revive" the growth comes while the fighter is
        // dead, so the revive restores 100 of 100 and not 120.
        foreach (string change in changes.Split(' '))
        {
            Action act = change switch
            {
                "gain" => () => fallen.Gain(20, raisesMaximum: false),
                "grow" => () => fallen.Gain(20, raisesMaximum: true),
                "kill" => () => fallen.AcquireDeadPoint(Rivals[1]),
                "hit" => () => fallen.TakeDamage(new DamageInfo(Player, 10f)),
                _ => fallen.Revive,
            };
            act();
        }

        Assert.Equal((points, maximum, isDead), (fallen.Points, fallen.PointController.MaxPoint, fallen.IsDead));
    }

    [Fact]
    public void TheDeadCollectNothingAndLeaveNoSwordsOrCompanions()
    {
        Raise<CompanionController>(Rivals[0], 2);
        Rivals[2].Kill(Player);
        Rivals[2].Kill(Rivals[0]);
        // Both killers from here on are already dead, so these kills must bring them no points.
        Player.Kill(Rivals[1]);
        Rivals[0].Kill(Rivals[3]);
        ArenaItem item = Match.ItemSpawner.SpawnItem(Player.Owner.Position);
        Match.ItemSpawner.SpawnRune(Player.Owner.Position);
        Game.Advance(1.5f);

        Assert.Equal(0, Player.Points);
        Assert.True(item.IsRunning && Match.ItemSpawner.ListCurrentRunes[^1].IsRunning);
        Assert.False(Rivals[0].Exists());
        // Each survivor has two swords, so one left over from a dead fighter would break the
        // count.
        Assert.Equal(2 * Match.Rivals().Length, SceneManager.Current.FindAll<SwordCollideHandler>().Count);
        Assert.Empty(SceneManager.Current.FindAll<Companion>());
    }

    /// <summary>
    /// From 80 of 100: POINT adds 50 but stops at the maximum, LIGHTNING lifts points and maximum
    /// by 10 along with its level, and ATK_BONUS lifts both by 50 and adds a tenth to the attack.
    /// </summary>
    [Theory]
    [InlineData(ItemKind.POINT, 100, 100, 0, 0f)]
    [InlineData(ItemKind.LIGHTNING, 90, 110, 1, 0f)]
    [InlineData(ItemKind.ATK_BONUS, 130, 150, 0, 0.1f)]
    public void AnItemActsByItsKind(ItemKind kind, int points, int maximum, int level, float bonus)
    {
        SetPoints(Player, 80, maximum: 100);
        Match.ItemSpawner.SpawnItem(Player.Owner.Position).Init(kind, 50);
        Game.Advance(0.1f);

        Assert.Equal((points, maximum), (Player.Points, Player.PointController.MaxPoint));
        Assert.Equal((level, bonus), (Player.Owner.Get<LightningEmitter>().UpgradeLevel, Player.CombatStats.AtkBonusMultiplier));
    }

    [Fact]
    public void ARefreshSweepsTheFarRunesAndListsEachOneOnce()
    {
        ItemSpawner spawner = Match.ItemSpawner;
        var (near, far) = (new Vector3(30f, 0f, 0f), new Vector3(0f, 300f, 0f));
        // The third rune lies under the player and is collected, which accounts for the 101
        // points; the other two stay on the ground.
        Array.ForEach([near, far, Vector3.Zero], spawner.SpawnRune);
        Game.Advance(9f);
        Assert.Equal((101, 101), (Player.Points, Player.PointController.MaxPoint));

        // Only two of the runes are running until the refresh, so a third one marks the moment it
        // has happened.
        Game.AdvanceUntil(() => spawner.ListCurrentRunes.Count(rune => rune.IsRunning) > 2, limit: 1.1f);

        // The near rune is kept and 21 * 80 = 1680 new ones join it, 1681 in all.
        Assert.Equal(1 + 21 * 80, spawner.ListCurrentRunes.Count);
        Assert.Equal(spawner.ListCurrentRunes.Count, spawner.ListCurrentRunes.Distinct().Count());
        Assert.Contains(spawner.ListCurrentRunes, rune => rune.Position == near);
        Assert.DoesNotContain(spawner.ListCurrentRunes, rune => rune.Position == far);
    }

    [Fact]
    public void TheGroundFollowsInStridesWithoutMovingABushInViewAndTheFacingIsKept()
    {
        Game.Steer(-Vector2.UnitX);
        Game.Advance(8f);
        // Positions are noted just before the last stretch of the walk, so that a bush moved
        // within 30 units of the player shows up as a difference.
        Dictionary<Bush, Vector3> nearby = Match.BushManager.ArrBushes
            .Where(bush => Vector3.Distance(bush.Owner.Position, Player.Owner.Position) < 30f)
            .ToDictionary(bush => bush, bush => bush.Owner.Position);
        Game.Advance(0.5f);
        Game.Steer(Vector2.Zero);
        Game.Advance(0.2f);

        Assert.Equal(new Vector3(-75f, 0f, 0f), Match.ArenaMap.Owner.Position);
        Assert.All(nearby, bush => Assert.Equal(bush.Value, bush.Key.Owner.Position));
        Assert.Contains(Match.BushManager.ArrBushes, bush => bush.Owner.Position.X < -150f);
        // Steering has stopped by now, yet the fighter must still face left.
        Assert.Equal(-1f, Player.TransformForward.Right.X, 0.001f);
    }
}
