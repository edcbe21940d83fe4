using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Hud;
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

        Assert.True(fight.Kills > killsBefore);
    }

    [Fact]
    public void NoDamageNumberHidesTheHeroOrHisHealthBar()
    {
        const uint Faint = 64;
        using var game = new GameDriver();
        var fight = new BusiestFight(game);
        FloatingNumbers numbers = YennorGameplayManager.Instance.DmgNumber;
        WorldPin bars = GameManager.Instance.UiMarvekYennor.UiIngame.UiStatBar.Pin;
        int onHero = 0, elsewhere = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            fight.Step();
            Rect[] hero =
            [
                .. Drawn().Where(quad => game.App.Content.Sprites[quad.SpriteId].Name.StartsWith("hero/hero#"))
                    .Select(quad => quad.Bounds),
                .. DrawnBy(bars.SetActive).Select(quad => quad.Bounds),
            ];
            foreach (Quad digit in DrawnBy(isOn => numbers.Enabled = isOn))
            {
                bool isOnHero = hero.Any(part => part.Overlaps(digit.Bounds));
                Assert.False(isOnHero && digit.Color >> 24 > Faint, $"A number lies on the hero in frame {frame}.");
                (onHero, elsewhere) = isOnHero ? (onHero + 1, elsewhere) : (onHero, elsewhere + 1);
            }
        }

        Assert.True(onHero > 0 && elsewhere > onHero, $"{onHero} pieces of numbers lay on the hero and {elsewhere} elsewhere.");

        Quad[] Drawn() => game.Draw().Quads.ToArray();

        // What one part of the picture adds to it.
        Quad[] DrawnBy(Action<bool> show)
        {
            Quad[] with = Drawn();
            show(false);
            HashSet<Quad> without = [.. Drawn()];
            show(true);
            return [.. with.Where(quad => !without.Contains(quad))];
        }
    }

    [Fact]
    public void ItsEffectsNeitherClipNorDrownTheMusic()
    {
        const int Seconds = 6;
        Recording music = RecordCommand.Record(Seconds, silenced: AudioMixer.EffectsVolume);
        Recording effects = RecordCommand.Record(Seconds, silenced: AudioMixer.MusicVolume);

        Assert.Equal(0, RecordCommand.Record(Seconds, silenced: null).ClippedSamples);
        Assert.InRange(effects.LoudnessDb - music.LoudnessDb, -6.0, 4.0);
    }
}
