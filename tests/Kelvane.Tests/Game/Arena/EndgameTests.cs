/*
 * Plays matches to their end by time-out, by death or by the last rival falling, and checks the
 * result, the screen that opens and the buttons on it. Each test first sets points and the clock,
 * then forces deaths through Kill, whose caller is the killer and whose argument is the victim.
 * The result appears only after a delay, so the tests wait with AwaitArenaEnd or advance several
 * seconds before they look.
 */
using Marvek.Kelvane.Game.Arena.Skills;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tests.Game.Arena;

/// <summary>How a match is decided, and what the lose screen then offers.</summary>
public sealed class EndgameTests : ArenaTest
{
    /// <summary>
    /// Three rivals hold 200 and the rest 100. With 201 the player ranks first; with 200 the tie
    /// puts all three rivals ahead, which makes the player fourth and the match lost.
    /// </summary>
    [Theory]
    [InlineData(201, LevelResult.Win)]
    [InlineData(200, LevelResult.Lose)]
    public void AtTimeOutTheTopThreeWinAndATieGoesToTheRival(int points, LevelResult result)
    {
        Array.ForEach(Rivals[..3], rival => SetPoints(rival, 200));
        SetPoints(Player, points);
        LeaveSeconds(0.5f);

        // Half a second is left, so after 0.3 the warning still shows and after 0.6 the time is
        // up.
        Game.Advance(0.3f);
        Assert.True(Screens.UiArenaIngame.TxtWarningTimeUp.IsActive);
        Game.Advance(0.3f);
        Assert.True(Game.Sees("TIME'S UP!"));
        Game.AwaitArenaEnd();

        Assert.Equal(result == LevelResult.Win, Game.CanTap("Collect"));
        Assert.Equal(result == LevelResult.Lose, Game.CanTap("Retry"));
        Assert.False(Game.CanTap("Revive"));
    }

    [Fact]
    public void APlayerWhoIsDeadAtTimeOutLosesOnceEvenAmongTheLastThree()
    {
        int opened = 0;
        Screens.UiArenaLose.ActionOpen += () => opened++;
        // Leaves Rivals[0] and the player as the last two, so rank alone would let the player win.
        Array.ForEach(Rivals[1..], Rivals[0].Kill);
        LeaveSeconds(0.5f);
        Rivals[0].Kill(Player);

        Game.Advance(1.5f);
        // Death and time-out both fall before this point; the counter shows that together they
        // open the lose screen once, and not yet.
        Assert.Equal(0, opened);
        Game.Advance(5f);

        Assert.Equal(1, opened);
        Assert.False(Screens.UiArenaWin.IsShow);
        Assert.Equal(1, Game.App.Audio.TimesPlayed(Assets.Data<SoundData>().AudioLose.Name));
    }

    [Fact]
    public void AWinAtTimeOutStandsWhateverHappensDuringTheCountOut()
    {
        SetPoints(Player, 140);
        LeaveSeconds(0f);
        Game.Advance(0.1f);
        // Placed by hand and not through Bring, so the rival keeps its swords and stands at
        // cutting distance; the points must still hold at 140.
        Rivals[0].Owner.Position = Player.Owner.Position + Vector3.UnitX * Skills.Swords.Radius;
        Game.Advance(1f);
        Assert.Equal(140, Player.Points);

        Rivals[0].Kill(Player);
        Game.Advance(5f);

        Assert.True(Screens.UiArenaWin.IsShow);
        Assert.False(Screens.UiArenaLose.IsShow);
    }

    [Theory]
    [InlineData(false, LevelResult.Win)]
    [InlineData(true, LevelResult.Lose)]
    public void TheLastOneStandingWinsOnlyAlive(bool isPlayerDead, LevelResult result)
    {
        // Opens the home screen first, to show that the end of the match closes it.
        Game.Tap("icons/home");
        if (isPlayerDead)
        {
            Rivals[0].Kill(Player);
        }

        Array.ForEach(Rivals, Player.Kill);
        Game.AwaitArenaEnd();

        Assert.Equal(result, Match.Result);
        Assert.False(Screens.UiArenaHome.IsShow);
    }

    [Theory]
    [InlineData(5.5f, true)]
    [InlineData(4.5f, false)]
    public void AReviveNeedsFiveSecondsLeftWhileARetryIsAlwaysThere(float secondsAtDeath, bool isOffered)
    {
        // The clock is set before the kill because the time left at death decides the offer: 5.5
        // seconds allow a revive, 4.5 do not.
        LeaveSeconds(secondsAtDeath);
        Rivals[0].Kill(Player);
        Game.AwaitArenaEnd();

        Assert.Equal(isOffered, Game.CanTap("Revive"));
        Assert.True(Game.CanTap("Retry"));
    }

    [Fact]
    public void AReviveRestoresTheFighterAndItsCircleAndTheMatchCanEndAgain()
    {
        SetPoints(Player, 30, maximum: 200);
        DamageCircle circle = Raise<DamageCircle>(Player, 1);
        CompanionController companions = Raise<CompanionController>(Player, 2);
        LeaveSeconds(8f);
        Rivals[0].Kill(Player);
        Game.AwaitArenaEnd();
        Assert.False(circle.IsShown);

        Watch("Revive");

        // The revive fills the 30 points to the maximum of 200, and 200 points carry four swords,
        // one for each 50.
        Assert.Equal((200, 4), (Player.Points, Player.BaseAttack.ListSpinner.Count));
        Assert.True(circle.IsShown);
        Assert.Equal(2, companions.Active.ToArray().Count(pet => pet.IsRunning && pet.Anim.CurrentClip != "dead"));
        // About one of the eight seconds ran off around the death; the clock goes on from there
        // and does not restart.
        Assert.InRange(Match.ArenaTimer.GetTimeLeft(120f), 6.8f, 7.1f);
        Assert.True(Screens.UiArenaIngame.TxtWarningTimeUp.IsActive);
        Game.Steer(Vector2.UnitX);
        Game.AwaitArenaEnd();
        Assert.True(Player.Owner.Position.X > 50f);
        Assert.Equal(LevelResult.Win, Match.Result);
    }
}
