/*
 * Seals hand-written JSON into a save file, opens a store over an in-memory folder and checks what
 * survives. A bad value inside a readable body costs that value, raises one notice and leaves a
 * copy of the file under a damaged name. A body that cannot be read as one object is dropped
 * whole, and the previous file serves instead. Tests close one store before opening the next on
 * the same folder, so the second sees just what was written there.
 */
using System.Text;
using System.Text.Json.Nodes;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Tests.Engine.Storage;

/// <summary>A save that is whole, but holds what the game never writes, loses only what cannot be read.</summary>
public sealed class SaveValueTests
{
    private static readonly string TooDeep = new string('[', 200) + new string(']', 200);

    /// <summary>
    /// xUnit builds a new instance for every case, so the folder starts empty and the first damaged
    /// copy is numbered 1.
    /// </summary>
    private readonly MemoryFolder folder = new();

    /// <summary>What a file holds, as a hand edit or another version would leave it, and what of it is kept.</summary>
    public static TheoryData<string, string> WrongValues => new()
    {
        {
            """{ "ints": { "GEM": 99999999999, "GOLD": -2147483649, "LIVES": 1e400, "KEY": 3 } }""",
            """{ "ints": { "KEY": 3 } }"""
        },
        {
            $$"""{ "ints": { "GEM": 1.5, "KEY": "3", "DAY": null, "STEP": true, "TAB": [1], "PET": {{TooDeep}}, "LEVEL": 7 } }""",
            """{ "ints": { "LEVEL": 7 } }"""
        },
        {
            """
            { "floats": { "best": "soon", "far": "1e999", "comma": "1,5", "none": null, "list": [],
                          "kept": "61.5", "endless": "-Infinity", "unset": "NaN", "typed": 12.25 } }
            """,
            """{ "floats": { "kept": "61.5", "endless": "-Infinity", "unset": "NaN", "typed": "12.25" } }"""
        },
        {
            """{ "strings": { "GOLD": 500, "half": "\ud800", "list": ["a"], "name": "Zoë" } }""",
            """{ "strings": { "name": "Zoë" } }"""
        },
        {
            """{ "ints": { "GEM": 5 }, "floats": { "best": "2.5" }, "ints": { "KEY": 3 } }""",
            """{ "ints": { "GEM": 5, "KEY": 3 }, "floats": { "best": "2.5" } }"""
        },
        {
            """{ "ints": { "GEM": 5, "KEY": 1, "GEM": 7, "best": 2 }, "floats": { "best": "2.5" } }""",
            """{ "ints": { "GEM": 7, "KEY": 1 }, "floats": { "best": "2.5" } }"""
        },
        {
            """{ "ints": [1, 2], "strings": "GOLD", "records": null, "floats": { "best": "2.5" } }""",
            """{ "floats": { "best": "2.5" } }"""
        },
        {
            """{ "extras": { "GEM": 5 }, "ints": { "\udc00": 4, "KEY": 3 } }""",
            """{ "ints": { "KEY": 3 } }"""
        },
        {
            """{ "records": { "item": { "Level": 1 }, "bag": [], "item": { "Level": 2 } } }""",
            """{ "records": { "item": { "Level": 2 }, "bag": [] } }"""
        },
    };

    /// <summary>
    /// In the sixth case the later GEM, 7, replaces 5, and "best" stays a float of 2.5 although
    /// ints names it too. In the first, -2147483649 is one below the smallest int, so GOLD goes and
    /// KEY stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongValues))]
    public void AValueThatCannotBeReadCostsOnlyItselfAndIsRepairedOnce(string held, string kept)
    {
        var file = Sealed(held);
        WholeFile.Write(folder, SaveFile.Current, file);
        using (var store = Open())
        {
            Assert.Equal([SaveNotice.Repaired], store.TakeNotices());
        }

        Assert.Equal(file, folder.Read("kelvane.save.damaged-1"));
        // The body follows the first line break; the limit of 2 keeps later breaks inside it.
        var written = JsonNode.Parse(folder.ReadText(SaveFile.Current).Split('\n', 2)[1]);
        // DeepEquals ignores the order of properties, so only the sections' content counts.
        Assert.True(JsonNode.DeepEquals(WithEverySection(kept), written), written?.ToJsonString());

        // A second opening without a notice or a second copy shows that the repair reached the
        // file.
        using var reopened = Open();
        Assert.Empty(reopened.TakeNotices());
        Assert.False(folder.Exists("kelvane.save.damaged-2"));
    }

    [Fact]
    public void ARecordDeeperThanRecordsAreReadCostsOnlyItselfOrItsEntry()
    {
        var deep = new string('[', 70) + new string(']', 70);
        WholeFile.Write(folder, SaveFile.Current, Sealed($$"""
            { "ints": { "KEY": 3 }, "records": { "deep": {{deep}}, "bag": [{ "Id": "axe" }, {{deep}}, { "Id": "bow" }] } }
            """));
        using var store = Open();
        // Opening lets 70 levels pass; the loss shows only when the records are loaded below.
        Assert.Empty(store.TakeNotices());

        Assert.Null(store.LoadRecord<JsonNode>("deep"));
        // The entry between the two good ones goes, and those keep their order.
        Assert.Equal(["axe", "bow"], store.LoadList<JsonNode>("bag", isSound: null).Select(item => (string?)item["Id"]));
        Assert.Equal(3, store.GetPreference("KEY", 0));
        // Two losses, a record and a list entry, give one notice.
        Assert.Equal([SaveNotice.Repaired], store.TakeNotices());
        Assert.Contains(deep, folder.ReadText("kelvane.save.damaged-1"));
    }

    [Fact]
    public void WhatTheWriterLeavesOutOrAHandWritesPlainlyReadsWithoutRepair()
    {
        WholeFile.Write(folder, SaveFile.Current, Sealed("""{ "floats": { "best": 61.5 } }"""));
        using var store = Open();
        // "best" is a bare number here, not the string that a repair writes, and KEY falls back to
        // the default passed in.
        Assert.Equal((61.5f, 0), (store.GetPreference("best", 0f), store.GetPreference("KEY", 0)));
        Assert.Empty(store.TakeNotices());
        Assert.False(store.HasUnsavedChanges);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("\"ints\"")]
    [InlineData("""{ "ints": { "GEM": 5 }""")]
    [InlineData("""{ "ints": { "GEM": 5 } } { "ints": {} }""")]
    [InlineData("""{ "ints": { "GEM": 5, } }""")]
    public void AWholeFileWithoutAnObjectOfSectionsIsDamagedAndThePreviousOneUsed(string held)
    {
        // Leaves a good save with GEM at 1, which the rename below turns into the previous file.
        using (var store = Open())
        {
            store.SetPreference("GEM", 1);
        }

        folder.Rename(SaveFile.Current, SaveFile.Previous);
        var file = Sealed(held);
        WholeFile.Write(folder, SaveFile.Current, file);
        using var reopened = Open();
        Assert.Equal([SaveNotice.UsedPrevious], reopened.TakeNotices());
        // The answer is 1, not the 5 that some of the bodies hold: nothing is salvaged from a
        // broken body.
        Assert.Equal(1, reopened.GetPreference("GEM", 0));
        Assert.Equal(file, folder.Read("kelvane.save.damaged-1"));
    }

    /// <summary>
    /// The seal is made over the given body, so a test exercises the reading of the content and not
    /// a broken seal.
    /// </summary>
    private static byte[] Sealed(string body) => SaveFormat.Seal(Encoding.UTF8.GetBytes(body));

    private static JsonNode WithEverySection(string body)
    {
        var sections = JsonNode.Parse(body)!.AsObject();
        JsonObject whole = [];
        foreach (var name in (string[])["ints", "floats", "strings", "records"])
        {
            // A JsonNode can have only one parent, so assigning it without the clone would throw.
            whole[name] = sections[name]?.DeepClone() ?? new JsonObject();
        }

        return whole;
    }

    private SaveStore Open() => new(folder, writeOffThread: false, _ => { });
}
