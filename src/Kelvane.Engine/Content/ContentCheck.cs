namespace Marvek.Kelvane.Engine.Content;

/// <summary>A place in a content file, at which problems can be noted.</summary>
public sealed record ContentCheck(ContentLibrary Library, List<string> Problems, string File, string Path = "")
{
    public void Report(string problem) => Problems.Add(Path.Length == 0 ? $"{File}: {problem}" : $"{File}: {Path}: {problem}");

    public void Require(bool holds, string problem)
    {
        if (!holds)
        {
            Report(problem);
        }
    }

    internal ContentCheck Member(string name) => this with { Path = HandWrittenJson.Member(Path, name) };

    internal ContentCheck Item(int index) => this with { Path = HandWrittenJson.Item(Path, index) };
}

/// <summary>Content that cannot be used, with everything that is wrong with it.</summary>
public sealed class ContentException(IReadOnlyList<string> problems)
    : Exception(problems.Count == 1 ? problems[0] : $"{problems[0]} (and {problems.Count - 1} more)")
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
