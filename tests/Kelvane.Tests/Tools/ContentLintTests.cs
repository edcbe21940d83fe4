/*
 * Copies the game's content to a temporary folder, breaks something in the copy and checks which
 * problems the lint reports. CopyContent must run before Edit or any other change, because it will
 * not overwrite a file. Edit rewrites one JSON file through a callback. xUnit builds a new
 * instance for each case, so every case has a fresh folder, which Dispose deletes.
 */
using System.Text.Json.Nodes;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Tools.Lint;

namespace Marvek.Kelvane.Tests.Tools;

/// <summary>Lint sees the mistakes that loading alone lets through.</summary>
public sealed class ContentLintTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    [Fact]
    public void DataThatNothingReadsAndArtThatOnlyCodeNamesAreReported()
    {
        CopyContent();
        // Valid JSON in the right folder, so its one fault is that nothing reads it.
        File.WriteAllText(Path.Combine(folder, "data/stray.json"), "{}");
        // The drawing is named by code and not by data, so the report names the engine assembly as
        // the place.
        File.Delete(Path.Combine(folder, "art/ui/badge.svg"));

        List<string> problems = ContentLint.Problems(folder);

        Assert.Contains("data/stray.json: no class reads this file", problems);
        Assert.Contains("Kelvane.Engine: there is no drawing \"ui/badge\"", problems);
    }

    // A chapter may tune a boss in a sheet of its own, on the same body and so with the same id; an enemy kind may not share.
    [Theory]
    [InlineData("ALPAKING", "MOB_SLOW_3", null)]
    [InlineData(null, "MOB_SLOW_3", "data/run/general.json: \"practice-king\" needs an id")]
    [InlineData("ALPAKING", "MOB_SLOW_0", "data/run/general.json: \"shellback\" needs an id of its own")]
    public void ABossSheetTakesItsBodysIdAndAnEnemyKindOneOfItsOwn(string? kingsId, string shellbacksId, string? problem)
    {
        CopyContent();
        // A JSON node can have one parent only, so the boss sheet is cloned before it goes in
        // under a second name.
        Edit("data/run/bosses.json", bosses => bosses["practice-king"] = bosses["alpaking"]!.DeepClone());
        Edit("data/run/general.json", general =>
        {
            // MOB_SLOW_3 passes as an id of the kind's own, while MOB_SLOW_0 is refused for
            // shellback.
            general["dictEnemyConverType"]!["shellback"] = shellbacksId;
            // Without this entry the new boss has no id at all, which is reported; with ALPAKING
            // it shares the id of the sheet it was cloned from, which is allowed.
            if (kingsId is not null)
            {
                general["dictBossConvertType"]!["practice-king"] = kingsId;
            }
        });

        List<string> problems = ContentLint.Problems(folder);

        // Looks at the id problems alone, so anything else that the edits bring up does not matter
        // here.
        Assert.Equal(problem is null ? [] : [problem], problems.Where(line => line.Contains("needs an id")));
    }

    // A chapter's sheet names its base and gives only what it changes; a sheet that no chapter uses must be some sheet's base.
    // Fields are read in any case, so one that a sheet gives again in another case is refused.
    [Theory]
    [InlineData(
        "mobs", "desert-rattler", """{ "base": "rattlr" }""",
        "data/run/mobs.json: desert-rattler.base: there is no mob sheet \"rattlr\"")]
    [InlineData(
        "mobs", "desert-rattler", """{ "EnemyProperties": { "healthPoints": 5 } }""",
        "data/run/mobs.json: desert-rattler: \"enemyProperties\" is given twice, once as \"EnemyProperties\"")]
    [InlineData(
        "bosses", "alpaking", """{ "base": "frost-alpaking" }""",
        "data/run/bosses.json: frost-alpaking.base: the bases go round in a loop: alpaking, frost-alpaking, alpaking")]
    [InlineData(
        "mobs", "practice-rattler", """{ "base": "rattler" }""",
        "data/run/mobs.json: practice-rattler: named neither in data/run/waves.json nor as another entry's base")]
    [InlineData(
        "waves", "meadow", """{ "arrBossPrefabs": ["alpaking"] }""",
        "data/run/bosses.json: meadow-alpaking: named neither in data/run/waves.json nor as another entry's base")]
    public void ASheetsBaseMustBeAnotherSheetEverySheetMustBeOfUseAndNoFieldComesTwice(string file, string entry, string change, string problem)
    {
        CopyContent();
        Edit($"data/run/{file}.json", sheets =>
        {
            // Lays the fields over the entry one by one, so the rest of an existing sheet stays,
            // and a missing one such as practice-rattler is created. Names are matched by case
            // here, so "EnemyProperties" lands beside "enemyProperties" and makes the double field
            // that the lint must find.
            foreach ((string field, JsonNode? value) in JsonNode.Parse(change)!.AsObject())
            {
                (sheets[entry] ??= new JsonObject())[field] = value?.DeepClone();
            }
        });

        // The whole list is compared, so the change must give this one problem and the untouched
        // content none.
        Assert.Equal([problem], ContentLint.Problems(folder));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Keeps the folder structure, as the lint finds files by their relative paths, and leaves the
    /// real content untouched.
    /// </summary>
    private void CopyContent()
    {
        foreach (string file in Directory.EnumerateFiles(GameSetup.ContentFolder, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(folder, Path.GetRelativePath(GameSetup.ContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private void Edit(string file, Action<JsonNode> change)
    {
        string path = Path.Combine(folder, file);
        JsonNode data = JsonNode.Parse(File.ReadAllText(path))!;
        change(data);
        File.WriteAllText(path, data.ToJsonString());
    }
}
