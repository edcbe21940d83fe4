/*
 * Loads small hand-made content folders and checks the objects or the list of problems that
 * ContentLoader returns. Load writes one drawing, a table of foes and, where given, a wave, then
 * loads them against the private types at the end, whose attributes and Validate supply the rules
 * being tested. The rig test writes art only and loads without data types. Each test has its own
 * root folder, deleted in Dispose.
 */
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Tests.Desktop;

namespace Marvek.Kelvane.Tests.Engine.Content;

public sealed class ContentLoaderTests : IDisposable
{
    private const string Slime = """{ "slime": { "icon": "dot" } }""";
    private const string LedBySlime = """{ "leader": "slime", "counts": [1, 2] }""";

    private readonly string root = Directory.CreateTempSubdirectory("kelvane-content").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void FilesReferToEachOtherAndToArtByName()
    {
        ContentLibrary content = Load(LedBySlime, Slime);
        // The leader is the very object in the table, not an equal copy, and its pivot comes from
        // data-pivot in the drawing that Load writes.
        Assert.Same(content.Table<Foe>()[0], content.Data<Wave>().Leader);
        Assert.Equal(new Vector2(2f, 8f), content.Data<Wave>().Leader.Icon.Pivot);
    }

    /// <summary>
    /// All problems of both files are expected at once, the wave's first. One mistake can give two:
    /// counts ["x"] has a wrong entry and is also too short. In the third case 1e99 does not fit a
    /// float and is refused, while the lean of -1 beside it passes because the field is marked
    /// Signed.
    /// </summary>
    [Theory]
    [InlineData(
        """{ "leader": "ghost", "counts": ["x"], "speed": 1 }""",
        """{ "slime": { "icon": "blot" }, "bat": {} }""",
        "data/wave.json: leader: there is no foe \"ghost\"",
        "data/wave.json: counts[0]: expected a whole number",
        "data/wave.json: counts: needs at least 2 entries",
        "data/wave.json: speed: unknown field",
        "data/foes.json: slime.icon: there is no drawing \"blot\"",
        "data/foes.json: bat: \"icon\" is missing")]
    [InlineData("""{ "leader": """, "[]", "data/wave.json: not valid JSON", "data/foes.json: expected an object")]
    [InlineData(
        """{ "leader": null, "counts": [-1, 2], "pause": 0 }""",
        """{ "slime": { "icon": "dot", "lean": -1 }, "bat": { "icon": "dot", "lean": 1e99 } }""",
        "data/wave.json: leader: expected the name of a foe",
        "data/wave.json: counts: must not be negative",
        "data/wave.json: pause: must be above 0",
        "data/foes.json: bat.lean: expected a number")]
    [InlineData("""{ "leader": "\ud800" }""", Slime, "data/wave.json: not valid JSON")]
    [InlineData("""{ "leader": "slime", "counts": [2, 1] }""", Slime, "data/wave.json: counts must rise")]

    // Fields are read in any case, so a name given twice in one object is refused, in whatever case and wherever it stands:
    // in a file and an entry without a base, again in one case, on a sheet with a base, on its base, and deeper in either.
    [InlineData(
        """{ "leader": "slime", "Leader": "slime", "counts": [1, 2] }""",
        """{ "slime": { "icon": "dot", "ICON": "blot" } }""",
        "data/wave.json: \"leader\" is given twice, once as \"Leader\"",
        "data/foes.json: slime: \"icon\" is given twice, once as \"ICON\"")]
    [InlineData("""{ "leader": "slime", "counts": [1, 2], "counts": [2, 3] }""", Slime,
        "data/wave.json: \"counts\" is given twice")]
    [InlineData(
        LedBySlime,
        """{ "slime": { "icon": "dot" }, "ooze": { "base": "slime", "lean": 1, "Lean": 2 } }""",
        "data/foes.json: ooze: \"lean\" is given twice, once as \"Lean\"")]
    [InlineData(
        LedBySlime,
        """{ "slime": { "icon": "dot", "lean": 1, "Lean": 2 }, "ooze": { "base": "slime" } }""",
        "data/foes.json: slime: \"lean\" is given twice, once as \"Lean\"")]
    [InlineData(
        LedBySlime,
        """{ "slime": { "icon": "dot", "gait": { "hop": 1, "Hop": 2 } }, "ooze": { "base": "slime", "gait": { "hop": 3 } } }""",
        "data/foes.json: slime.gait: \"hop\" is given twice, once as \"Hop\"")]
    [InlineData(
        LedBySlime,
        """{ "slime": { "icon": "dot", "gait": { "hop": 1 } }, "ooze": { "base": "slime", "gait": { "hop": 2, "HOP": 3 } } }""",
        "data/foes.json: ooze.gait: \"hop\" is given twice, once as \"HOP\"")]
    public void EveryProblemIsReportedWithItsPlace(string wave, string foes, params string[] expected)
    {
        IReadOnlyList<string> problems = Assert.Throws<ContentException>(() => Load(wave, foes)).Problems;
        // Zip stops at the shorter list, so without this count a missing or surplus problem would
        // go unnoticed. Only the start of each message is compared.
        Assert.Equal(expected.Length, problems.Count);
        Assert.All(expected.Zip(problems), pair => Assert.StartsWith(pair.First, pair.Second));
    }

    /// <summary>
    /// The cases come from HandWrittenFiles, each with the text for foes.json and the problem it
    /// must give, or null where it must load. The time limit turns a read that blocks on a pipe
    /// into a failure.
    /// </summary>
    [Theory]
    [MemberData(nameof(HandWrittenFiles.For), HandWrittenFiles.Content, "slime", """{ "icon": "dot" }""",
        MemberType = typeof(HandWrittenFiles))]
    public void AFileIsReadByTheRulesOfEveryHandWrittenFile(string foes, string? problem) => NamedPipe.WithinLimit(() =>
    {
        if (problem is null)
        {
            Assert.Equal("slime", Assert.Single(Load(wave: null, foes).Table<Foe>()).Key);
        }
        else
        {
            Assert.Equal([problem], Assert.Throws<ContentException>(() => Load(wave: null, foes)).Problems);
        }
    });

    [Fact]
    public void AnEntryTakesWhatItLeavesOutFromItsBasesMergingObjectsFieldByField()
    {
        // Objects merge field by field but arrays are replaced whole: "ooze" keeps speed 2 and
        // changes hop to 5, while its drops become just 4. Bases chain, so "goo" has its own lean
        // and speed, and takes hop 5 and the drops from "ooze" by way of "blob".
        IReadOnlyList<Foe> foes = Load(LedBySlime, """
            {
              "slime": { "icon": "dot", "lean": 1, "gait": { "speed": 2, "hop": 3 }, "drops": [1, 2, 3] },
              "ooze": { "base": "slime", "gait": { "hop": 5 }, "drops": [4] },
              "blob": { "base": "ooze", "lean": -2 },
              "goo": { "base": "blob", "Lean": -3, "Gait": { "Speed": 6 } }
            }
            """).Table<Foe>();

        // A field may be written in any case, as the binder reads it, and still takes the base's place.
        Assert.Equal(
            [("slime", 1f, 2f, 3f, "1 2 3"), ("ooze", 1f, 2f, 5f, "4"), ("blob", -2f, 2f, 5f, "4"), ("goo", -3f, 6f, 5f, "4")],
            foes.Select(foe => (foe.Key, foe.Lean, foe.Gait!.Speed, foe.Gait.Hop, string.Join(" ", foe.Drops))));
        Assert.All(foes, foe => Assert.Same(foes[0].Icon, foe.Icon));
    }

    /// <summary>
    /// The first two rows break the drawing, with an unclosed element and a bone that is its own
    /// parent. The last two leave it whole and break the clips, where "next" names a missing clip
    /// or an overlay. For the unclosed element only the file is checked, not the wording that
    /// follows.
    /// </summary>
    [Theory]
    [InlineData("""<g id="a">""", "idle", "art/imp.svg: ")]
    [InlineData("""<g id="a" data-parent="a"/>""", "idle", "art/imp.svg: \"a\" follows itself")]
    [InlineData("", "run", "art/imp.clips.json: there is no clip \"run\"")]
    [InlineData("", "wink", "art/imp.clips.json: the overlay \"wink\" cannot be")]
    public void ABrokenRigIsReported(string bones, string next, string expected)
    {
        // The data-clips attribute ties the drawing to imp.clips.json.
        Write("art", "imp.svg", $"""<svg viewBox="0 0 8 8" data-clips="imp">{bones}</svg>""");
        Write("art", "imp.clips.json", $$"""
            { "start": "idle", "clips": {
              "idle": { "length": 1, "next": "{{next}}", "tracks": {} },
              "wink": { "length": 1, "overlay": true, "tracks": {} } } }
            """);
        ContentException broken = Assert.Throws<ContentException>(() => ContentLoader.Load(root, [], DiskCalls.OfThisSystem));
        Assert.StartsWith(expected, Assert.Single(broken.Problems));
    }

    /// <summary>Loads the foes, and the wave where one is given.</summary>
    private ContentLibrary Load(string? wave, string foes)
    {
        Write("art", "dot.svg", """<svg viewBox="0 0 8 8" data-pivot="2 8"/>""");
        HandWrittenFiles.Put(Path.Combine(Directory.CreateDirectory(Path.Combine(root, "data")).FullName, "foes.json"), foes);
        // Without a wave its type is left out as well, so a missing wave.json cannot add a problem
        // of its own.
        if (wave is null)
        {
            return ContentLoader.Load(root, [typeof(Foe)], DiskCalls.OfThisSystem);
        }

        Write("data", "wave.json", wave);
        // The wave is listed before the foes it refers to, so references have to resolve whatever
        // the order. The expected problems follow this order too.
        return ContentLoader.Load(root, [typeof(Wave), typeof(Foe)], DiskCalls.OfThisSystem);
    }

    private void Write(string folder, string file, string text) =>
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(root, folder)).FullName, file), text);

    [DataFile("wave.json")]
    private sealed class Wave : IValidated
    {
        public required Foe Leader { get; init; }

        [AtLeast(2)]
        public required int[] Counts { get; init; }

        /// <summary>
        /// Left out, the pause is 1; an explicit 0 is reported.
        /// </summary>
        [Positive]
        public float Pause { get; init; } = 1f;

        /// <summary>
        /// Reading the second entry relies on AtLeast having passed: for a list of one entry this
        /// would throw instead of reporting. Equal counts are refused as well as falling ones.
        /// </summary>
        public void Validate(ContentCheck check) => check.Require(Counts[0] < Counts[1], "counts must rise");
    }

    /// <summary>
    /// The second argument is the noun used in messages, as in "there is no foe".
    /// </summary>
    [DataTable("foes.json", "foe")]
    private sealed class Foe : DataAsset
    {
        public required Sprite Icon { get; init; }

        /// <summary>
        /// Signed permits values below 0; without it they are reported, as they are for Counts.
        /// </summary>
        [Signed]
        public float Lean { get; init; }

        /// <summary>
        /// Null where neither the entry nor its bases give one.
        /// </summary>
        public Gait? Gait { get; init; }

        public int[] Drops { get; init; } = [];
    }

    private sealed class Gait
    {
        public float Speed { get; init; }

        public float Hop { get; init; }
    }
}
