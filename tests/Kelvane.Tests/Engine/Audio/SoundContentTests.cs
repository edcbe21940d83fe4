/*
 * Loads sound files through ContentLoader and checks the clips or the problems that come out.
 * Tests of the format write one tune or effect into a temporary folder, next to a band with the
 * single instrument "pipe"; the others go through every clip that ships, rendering effects
 * directly and playing tunes through a mixer. The folder belongs to one test and is deleted in
 * Dispose.
 */
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Engine.Audio.Synthesis;

namespace Marvek.Kelvane.Tests.Engine.Audio;

/// <summary>The sound files: how they are read, and whether those that ship are clean.</summary>
public sealed class SoundContentTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvane-sound");

    private static IEnumerable<AudioClip> Shipped =>
        ContentLoader.Load(Path.Combine(AppContext.BaseDirectory, "content"), [], DiskCalls.OfThisSystem).Clips;

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ATuneIsWrittenOutOverItsChordsAndSections()
    {
        AudioClip clip = Load("music/t.json", """
            { "tempo": 60, "patterns": { "line": "A4 - . 3" }, "arrangement": ["a", "b"], "sections": {
              "a": { "chords": "C,Am", "play": { "pipe": "line" } }, "b": { "like": "a", "chords": "G" } } }
            """).Named<AudioClip>("t");

        // At tempo 60 a beat lasts 1 s, and each section is one bar of 4, with "C,Am" sharing the
        // first. The "3" sounds the third of the chord at that beat: C (262 Hz) over Am at 3 s, B
        // (247 Hz) over G at 7 s. Section "b" takes its part from "a" and replaces only the
        // chords.
        Assert.Equal(8f, clip.Length, 0.01f);
        Assert.Equal(
            [(0, 440), (3, 262), (4, 440), (7, 247)],
            clip.Score.Notes.Select(note => ((int)note.Start, (int)MathF.Round(note.Hz))));
        // The "-" prolongs A4 into a second beat, so it is held for more than one beat but no
        // longer than two.
        Assert.InRange(clip.Score.Notes[0].Held, 1.5f, 2f);
    }

    [Theory]
    [InlineData("""{ "layers": [ { "hz": 1, "wave": "sin" } ] }""", "e.layers[0].wave: expected one of")]
    [InlineData("""{ "layers": [ { "hz": 1, "decay": 0 } ] }""", "e: attack, decay and release must be above 0")]
    [InlineData("""{ "phrases": [ { "instrument": "harp", "notes": "C4" } ] }""", "e: there is no instrument \"harp\"")]
    [InlineData("""{ "phrases": [ { "instrument": "pipe", "notes": "C4 H4" } ] }""", "e: \"H4\" is not a note")]
    [InlineData("{ }", "e: there is nothing to play")]
    public void ABrokenRecipeIsReportedWithItsPlace(string recipe, string problem) =>
        AssertProblem("effects/f.json", $$"""{ "e": {{recipe}} }""", problem);

    /// <summary>
    /// Spaces separate bars of chords and "|" separates bars of a part: "C G F" makes 3 bars, into
    /// which the 2 bars of "1 | 5" do not go evenly.
    /// </summary>
    [Theory]
    [InlineData("C Gx", "1", "\"Gx\" is not a chord")]
    [InlineData("C G F", "1 | 5", "the 2 bars of pipe do not fit into 3")]
    [InlineData("C", "wlak", "\"wlak\" is not a note, chord or pattern")]
    public void ABrokenTuneIsReportedWithItsSection(string chords, string part, string problem) => AssertProblem(
        "music/t.json",
        $$"""
        { "tempo": 90, "arrangement": ["a"],
          "sections": { "a": { "chords": "{{chords}}", "play": { "pipe": "{{part}}" } } } }
        """,
        $"in section \"a\", {problem}");

    [Fact]
    public void EveryEffectIsAudibleAndStartsAndEndsInSilence() => Assert.All(Shipped.Where(clip => !clip.IsMusic), clip =>
    {
        short[] samples = EffectRenderer.Render(clip.Score, clip.Level);
        // The cast to int matters: Math.Abs throws on the lowest short, which has no positive
        // counterpart.
        Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 1000, 30000);
        Assert.InRange(samples.Average(sample => sample), -10, 10);
        // A repeating effect is exempt from silent ends.
        Assert.True(clip.Score.Repeats || samples[..2].Concat(samples[^100..]).All(sample => Math.Abs((int)sample) < 30));
    });

    [Fact]
    public void EveryTuneIsLongAndAboutAsLoudAsTheOthers() => Assert.All(Shipped.Where(clip => clip.IsMusic), clip =>
    {
        var mixer = new AudioMixer();
        new AudioSource(mixer, AudioGroup.Music) { Clip = clip, Loop = true }.Play();
        float[] samples = MixerTests.Read(mixer.OpenOutput([]), 6f);
        Assert.InRange(clip.Length, 30f, 180f);
        // Mean square in decibels: -20 is an RMS of 0.1 and -26 about half that, so the first six
        // seconds of any two tunes differ by at most a factor of two.
        Assert.InRange(10 * Math.Log10(samples.Average(sample => sample * sample)), -26, -20);
    });

    private void AssertProblem(string file, string json, string problem) => Assert.StartsWith(
        $"sound/{file}: {problem}", Assert.Single(Assert.Throws<ContentException>(() => Load(file, json)).Problems));

    private ContentLibrary Load(string file, string json)
    {
        string sound = Path.Combine(folder.FullName, "sound");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(sound, file))!);
        // Written for every test, so "pipe" is known and any other instrument, such as "harp", is
        // reported.
        File.WriteAllText(Path.Combine(sound, "band.json"), """{ "instruments": { "pipe": { "layers": [ { } ] } } }""");
        File.WriteAllText(Path.Combine(sound, file), json);
        return ContentLoader.Load(folder.FullName, [], DiskCalls.OfThisSystem);
    }
}
