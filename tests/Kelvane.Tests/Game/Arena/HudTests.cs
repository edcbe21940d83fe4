/*
 * Reads the in-match display after changing what it depends on: points for the ranking, skill
 * levels for the offers, distances for the arrows and kills for the banner. Fighters are placed
 * with Bring or changed through Gain and Kill, and the tests then compare the texts and visible
 * parts, after some frames where the display needs them.
 */
using Marvek.Kelvane.Game.Arena.Hud;
using Marvek.Kelvane.Game.Arena.Skills;
using Marvek.Kelvane.Tests.Tools;

namespace Marvek.Kelvane.Tests.Game.Arena;

/// <summary>The ranking, the offers, the arrows and the kill-streak banner.</summary>
public sealed class HudTests : ArenaTest
{
    private static UiArenaIngame Hud => Screens.UiArenaIngame;

    [Fact]
    public void TheRankingShowsThePlayersPlaceUntilItIsAmongTheBestAndCrownsTheLeader()
    {
        ItemArenaRanking own = Hud.UiArenaIngRanking.PlayerRanking;
        // Four rivals rise to 120 and the player to 110, which makes it fifth; 20 more give 130
        // and the lead.
        Array.ForEach(Rivals[..4], rival => rival.Gain(20, raisesMaximum: true));
        Player.Gain(10, raisesMaximum: true);
        Assert.Equal(("5", "You", "110"), (own.TxtIndex.Text, own.TxtName.Text, own.TxtPoint.Text));

        Player.Gain(20, raisesMaximum: true);
        Assert.Equal("You", Hud.UiArenaIngRanking.ArrItem[0].TxtName.Text);
        Assert.True(own.EtcHolder.IsActive);
        Assert.Equal([Match.Player], Match.CompetitorManager.ListCurrentCompetitors.Where(fighter => fighter.StatsBar.HasCrown));

        // Two fighters remain, so neither a third row nor a separate row for the player has anyone
        // to show.
        Array.ForEach(Rivals[1..], Rivals[0].Kill);
        Assert.False(own.IsRunning || Hud.UiArenaIngRanking.ArrItem[2].IsRunning);
    }

    [Fact]
    public void OffersFollowTheBestSkillsAndPayWhatTheyShowed()
    {
        Raise<NormalAttack>(Player, 5);
        Raise<CompanionController>(Player, 5);
        DamageCircle circle = Raise<DamageCircle>(Player, 4);
        LightningEmitter lightning = Raise<LightningEmitter>(Player, 4);

        // Normal attack and companions are already at level five. The first offer takes lightning
        // there and the second the circle, each paying 50 points; with no skill left to raise,
        // health and attack are offered instead.
        Watch("Offer");
        Assert.Equal((4, 5, 150), (circle.UpgradeLevel, lightning.UpgradeLevel, Player.Points));
        Watch("Offer");
        Assert.Equal((5, 200), (circle.UpgradeLevel, Player.Points));
        Assert.True(Game.Sees("+100 HP"));
        Watch("+10% ATK");

        Assert.Equal((210, 0.1f), (Player.Points, Player.CombatStats.AtkBonusMultiplier));
    }

    /// <summary>
    /// At 7 the rival is in view and at 50.5 too far, so neither has an arrow; yet the arrows'
    /// parent is on at 50.5, as it depends only on passing 9.
    /// </summary>
    [Theory]
    [InlineData(7f, false)]
    [InlineData(49.9f, true)]
    [InlineData(50.5f, false)]
    public void AnArrowPointsToARivalWhoIsOutOfViewButNear(float distance, bool isShown)
    {
        Bring(0, distance);
        Game.Advance(0.1f);

        Assert.Equal(isShown, Match.IndicatorController.ArrIndicators[0].IsRunning);
        Assert.Equal(distance > 9f, Screens.UiArenaIndicator.Indicator.IsActive);
    }

    [Fact]
    public void ArrowsAndTheirDistancesKeepClearOfTheDisplayAndOfOneAnother()
    {
        foreach (int index in Enumerable.Range(0, Rivals.Length))
        {
            float angle = index * MathF.Tau / Rivals.Length, distance = 15f + 2f * index;
            Bring(index, distance * MathF.Cos(angle), distance * MathF.Sin(angle));
        }

        // Puts rival 1 right behind rival 0, which stands at 15 in the same direction. Their
        // arrows would cover each other, so one is dropped, and the check for a distance below 16
        // shows that the nearer one stays.
        Bring(1, 40f);
        Game.Advance(0.1f);

        List<Indicator> arrows = SceneManager.Current.FindAll<Indicator>();
        Assert.Equal(Rivals.Length - 1, arrows.Count);
        Assert.Contains(arrows, arrow => arrow.Distance < 16f);
        Assert.All(arrows, arrow => Assert.True(Screen.Bounds.Contains(arrow.ScreenBounds)));
        // An arrow overlaps itself, so a single match means it touches no other.
        Assert.All(arrows, arrow => Assert.Single(arrows, other => other.ScreenBounds.Overlaps(arrow.ScreenBounds)));
        List<string> faults = LayoutFaults.In(Game.App.Interface);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(2, "DOUBLE KILL")]
    [InlineData(7, "UNSTOPPABLE")]
    public void TheBannerCheersFromTheSecondKillAndGoesAway(int kills, string? caption)
    {
        Array.ForEach(Rivals[..kills], Player.Kill);
        Game.Advance(1f);
        Assert.Equal(caption, Hud.PopupKillStreak.IsShow ? Hud.PopupKillStreak.TxtKillStreak.Text : null);

        Game.Advance(0.4f);
        Assert.False(Hud.PopupKillStreak.IsShow);
    }
}
