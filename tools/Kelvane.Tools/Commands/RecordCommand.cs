/*
 * Plays the same fight three times: once in full, which is saved as a WAV file, then without
 * effects and without music, to compare the two. Record steps the fight frame by frame and reads
 * as much sound from the mixer as the game's time has reached. Only clipped samples in the full
 * mix make the command fail; the loudness figures are just reported.
 */
using System.CommandLine;
using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Engine.Audio.Mixing;
using Marvek.Kelvane.Tools.Driving;
using Marvek.Kelvane.Tools.Measuring;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Records the busiest fight. The fight repeats exactly, so its music and its effects can also be heard alone.</summary>
internal sealed class RecordCommand() : ToolCommand("record", "Saves a minute of the busiest fight's sound and measures it.")
{
    private const int Seconds = 60;

    private readonly Option<string> file = new("--out") { Description = "The WAV file.", HelpName = "FILE", Required = true };

    public override IEnumerable<Option> Options => [file];

    public override ToolResult Run(ParseResult given)
    {
        Recording mix = Record(Seconds, silenced: null);
        mix.SaveWav(given.GetRequiredValue(file));
        // The argument names what is silenced, so turning down the effects leaves the music, and
        // the other way round.
        Recording music = Record(Seconds, AudioMixer.EffectsVolume), effects = Record(Seconds, AudioMixer.MusicVolume);
        // The largest lead of the effects over the music in any one second: -12 dB over -20 dB is
        // a lead of 8.
        double worstSecond = effects.LoudnessBySecond.Zip(music.LoudnessBySecond, (over, under) => over - under).Max();
        var summary = new
        {
            mix.PeakDb,
            mix.ClippedSamples,
            musicDb = music.LoudnessDb,
            effectsDb = effects.LoudnessDb,
            effectsOverMusicDb = Math.Round(effects.LoudnessDb - music.LoudnessDb, 1),
            worstSecondDb = Math.Round(worstSecond, 1),
        };
        return new ToolResult(summary, Succeeded: mix.ClippedSamples == 0);
    }

    /// <param name="silenced">The mixer's volume that is turned right down, if any.</param>
    internal static Recording Record(int seconds, string? silenced)
    {
        using var game = new GameDriver();
        var fight = new BusiestFight(game);
        // Set before the output is opened, so that the silenced part is missing from the first
        // sample on.
        if (silenced is not null)
        {
            game.App.Audio.SetVolume(silenced, Decibels.Silence);
        }

        MixerOutput output = game.App.Audio.OpenOutput(game.App.Content.Clips);
        // Nothing is read until the effects are ready, so that the recording's start does not lack
        // them.
        output.WaitForEffects();
        int blocks = (int)(seconds / AudioFormat.BlockSeconds);
        short[] samples = new short[blocks * AudioFormat.BlockSamples];
        for (int frame = 1, done = 0; done < samples.Length; frame++)
        {
            fight.Step();
            // Worked out from the frame's number and not added up, so that rounding can't build
            // up. If a frame lasted 1/60 s and a block 0.01 s, frame 1 would reach block 1 and
            // frame 2 block 3, so the second read would take two. The cap keeps the last read
            // inside the array.
            int due = Math.Min((int)(frame * game.FrameSeconds / AudioFormat.BlockSeconds), blocks) * AudioFormat.BlockSamples;
            output.Read(samples.AsSpan(done..due));
            done = due;
        }

        return new Recording(samples);
    }
}
