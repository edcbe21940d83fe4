/*
 * Steps a crowded fight frame by frame and checks its crowd, its damage numbers and its sound. The
 * first two tests drive BusiestFight on a game of their own, while the sound test compares
 * recordings made with one part silenced.
 */
using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Tools.Commands;
using Marvek.Kelvane.Tools.Measuring;

namespace Marvek.Kelvane.Tests.Tools;

/// <summary>The fight by which speed and sound are judged.</summary>
public sealed class BusiestFightTests
{
    [Fact]
    public void TheScreenStaysFullWhileTheHeroMowsItDown()
    {
        using var game = new GameDriver();
        var fight = new BusiestFight(game);
        long killsBefore = fight.Kills;
        for (int frame = 0; frame < 180; frame++)
        {
            fight.Step();
            Assert.True(fight.CountInView() >= BusiestFight.LeastInView);
        }

        // A full screen alone would also pass with a hero who kills nobody.
        Assert.True(fight.Kills > killsBefore);
    }

    [Fact]
    public void NoDamageNumberHidesTheHeroOrHisHealthBar()
    {
        using var game = new GameDriver();
        var fight = new BusiestFight(game);
        var seen = new HeroCover(0, 0, 0);
        for (int frame = 0; frame < 120; frame++)
        {
            fight.Step();
            HeroCover cover = HeroCover.Of(game);
            Assert.True(cover.Bright == 0, $"A number lies on the hero in frame {frame}.");
            seen += cover;
        }

        // Guards against an empty pass: numbers must have been drawn, some faintly over the hero
        // and more of them elsewhere.
        Assert.True(seen.Faint > 0 && seen.Elsewhere > seen.Faint, seen.ToString());
    }

    [Fact]
    public void ItsEffectsNeitherClipNorDrownTheMusic()
    {
        const int Seconds = 6;
        // Silencing the effects leaves the music, and the other way round, so their loudness can
        // be compared; clipping is judged on the full mix.
        Recording music = RecordCommand.Record(Seconds, silenced: AudioMixer.EffectsVolume);
        Recording effects = RecordCommand.Record(Seconds, silenced: AudioMixer.MusicVolume);

        Assert.Equal(0, RecordCommand.Record(Seconds, silenced: null).ClippedSamples);
        Assert.InRange(effects.LoudnessDb - music.LoudnessDb, -6.0, 4.0);
    }
}
