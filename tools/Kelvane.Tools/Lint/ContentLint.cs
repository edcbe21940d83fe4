/*
 * Checks a content folder and returns its faults as lines of text. Problems loads the folder
 * first, then gathers the findings of three separate checks: data files that no content type
 * names, vector drawings that fail a trial painting, and texts in two assemblies that look like
 * art paths but match no drawing. When loading itself throws a ContentException, that exception's
 * own list is the whole answer, because the other checks need loaded content.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Marvek.Kelvane.Desktop.Atlas;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Game;

namespace Marvek.Kelvane.Tools.Lint;

/// <summary>Finds what the game would refuse in a content folder, stumble over later, or never read.</summary>
internal static partial class ContentLint
{
    private const float TrialPixelsPerUnit = 0.25f;

    public static List<string> Problems(string folder)
    {
        try
        {
            ContentLibrary content = GameSetup.LoadContent(folder);
            return
            [
                .. UnreadData(folder),
                .. UnpaintableArt(content),
                .. UnknownArt(content, typeof(App).Assembly),
                .. UnknownArt(content, typeof(KelvaneGame).Assembly),
            ];
        }
        catch (ContentException broken)
        {
            return [.. broken.Problems];
        }
    }

    private static IEnumerable<string> UnreadData(string folder)
    {
        string data = Path.Combine(folder, "data");
        // A type with neither attribute yields null here, which does no harm: null equals no file
        // path.
        IEnumerable<string?> read = KelvaneGame.ContentTypes
            .Select(type =>
                type.GetCustomAttribute<DataFileAttribute>()?.Path ?? type.GetCustomAttribute<DataTableAttribute>()?.Path);
        // Paths are made relative with forward slashes so that they compare equal to those in the
        // attributes on any system, and the ordinal order keeps the report the same from machine
        // to machine.
        return Directory.EnumerateFiles(data, "*.json", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(data, path).Replace('\\', '/'))
            .Except(read)
            .Order(StringComparer.Ordinal)
            .Select(file => $"data/{file}: no class reads this file");
    }

    private static List<string> UnpaintableArt(ContentLibrary content)
    {
        using var rasteriser = new Rasteriser(content.Font);
        List<string> problems = [];
        foreach (VectorSprite sprite in content.Sprites.OfType<VectorSprite>())
        {
            // Caught for each drawing, so that one failure does not hide those after it.
            try
            {
                rasteriser.Rasterise(sprite, TrialPixelsPerUnit);
            }
            catch (Exception exception)
            {
                problems.Add($"art/{sprite.Name}: it cannot be painted: {exception.Message}");
            }
        }

        return problems;
    }

    /// <summary>Texts in the code that point into an art folder. A name's start will do, as code completes some.</summary>
    private static IEnumerable<string> UnknownArt(ContentLibrary content, Assembly code)
    {
        string[] names = [.. content.Sprites.OfType<VectorSprite>().Select(sprite => sprite.Name)];
        HashSet<string> folders = [.. names.Select(name => name.Split('/')[0])];
        // Only texts whose first part is a known art folder count. With the single drawing
        // "icons/pause", "icons/pa" passes as its start, "icons/stop" is reported, and
        // "sounds/stop" is ignored.
        return Literals(code)
            .Where(text => ArtPath().IsMatch(text) && folders.Contains(text.Split('/')[0]))
            .Where(text => !names.Any(name => name.StartsWith(text, StringComparison.Ordinal)))
            .Select(text => $"{code.GetName().Name}: there is no drawing \"{text}\"");
    }

    private static IEnumerable<string> Literals(Assembly code)
    {
        using var file = new PEReader(File.OpenRead(code.Location));
        MetadataReader metadata = file.GetMetadataReader();
        // Walks the heap of strings that the compiled methods load. Offset 0 holds the heap's
        // empty entry, so the walk starts at 1, and a nil handle marks the end.
        for (UserStringHandle text = MetadataTokens.UserStringHandle(1); !text.IsNil; text = metadata.GetNextHandle(text))
        {
            yield return metadata.GetUserString(text);
        }
    }

    [GeneratedRegex("^[a-z]+/[a-z0-9/-]+$")]
    private static partial Regex ArtPath();
}
