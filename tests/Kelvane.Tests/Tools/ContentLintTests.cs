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
        foreach (string file in Directory.EnumerateFiles(GameSetup.ContentFolder, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(folder, Path.GetRelativePath(GameSetup.ContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        File.WriteAllText(Path.Combine(folder, "data/stray.json"), "{}");
        File.Delete(Path.Combine(folder, "art/ui/badge.svg"));

        List<string> problems = ContentLint.Problems(folder);

        Assert.Contains("data/stray.json: no class reads this file", problems);
        Assert.Contains("Kelvane.Engine: there is no drawing \"ui/badge\"", problems);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
