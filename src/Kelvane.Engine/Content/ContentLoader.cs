using System.Reflection;
using System.Text;
using System.Text.Json;
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Engine.Content;

/// <summary>Reads a content folder whole and gathers every problem in it, for the game and for lint alike.</summary>
public sealed class ContentLoader
{
    /// <summary>
    /// Bytes in the largest file that is read, as in the data folder. The largest of the game's own takes about 20 KB, so one
    /// over this is no file of the game's, and reading it would only hold the start up.
    /// </summary>
    private const long LargestFile = IDataFolder.LargestFile;

    private readonly string root;
    private readonly IDiskCalls files;
    private readonly List<string> problems = [];
    private readonly List<(string File, Type NamedBy, IEnumerable<DataAsset> Entries, HashSet<string> Bases)> named = [];

    private ContentLoader(string root, IDiskCalls files)
    {
        this.root = root;
        this.files = files;
    }

    internal ContentLibrary Library { get; } = new();
    internal DataBinder Binder { get; } = new();

    /// <param name="dataTypes">The types among which the data classes are found by their attributes.</param>
    /// <param name="files">
    /// The system's way of opening at once whatever has a name, so that a pipe or a device in place of a file is refused
    /// and does not hold the start up.
    /// </param>
    /// <exception cref="ContentException">Something in the folder is missing or wrong.</exception>
    public static ContentLibrary Load(string root, IEnumerable<Type> dataTypes, IDiskCalls files)
    {
        if (!Directory.Exists(root))
        {
            throw new ContentException([$"{root}: the content folder is missing"]);
        }

        var loader = new ContentLoader(root, files);
        ArtLoader.Load(loader);
        SoundLoader.Load(loader);
        loader.LoadData(dataTypes);
        if (loader.problems.Count == 0)
        {
            loader.Binder.Validate();
            loader.CheckNamed();
        }

        return loader.problems.Count == 0 ? loader.Library : throw new ContentException(loader.problems);
    }

    internal ContentCheck Check(string file) => new(Library, problems, file);

    /// <summary>The files below a folder, as paths from the content folder, in a fixed order.</summary>
    internal IReadOnlyList<string> Files(string folder, string pattern)
    {
        string path = Path.Combine(root, folder);
        try
        {
            return !Directory.Exists(path)
                ? []
                : [.. Directory.EnumerateFiles(path, pattern, SearchOption.AllDirectories)
                    .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                    .Order(StringComparer.Ordinal)];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Check(folder).Report($"the folder cannot be read: {exception.Message}");
            return [];
        }
    }

    /// <summary>A text file, read as UTF-8 unless it begins with the mark of another encoding.</summary>
    internal string? ReadText(string file)
    {
        if (ReadWhole(file) is not { } content)
        {
            return null;
        }

        using var reader = new StreamReader(new MemoryStream(content), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>Reads a JSON file into a new object; null when it could not be read.</summary>
    internal T? Read<T>(string file) where T : class =>
        ReadObject(file) is { } json ? (T?)Binder.Bind(json, typeof(T), Check(file)) : null;

    private JsonElement? ReadObject(string file)
    {
        if (ReadWhole(file) is not { } content)
        {
            return null;
        }

        try
        {
            HandWrittenFile read = HandWrittenJson.Read(content);
            if (read.Json.ValueKind != JsonValueKind.Object)
            {
                Check(file).Report("expected an object");
                return null;
            }

            // The rest of the file is still read, for its other problems; neither the binder nor the bases trip on a repeat.
            foreach (RepeatedName repeat in read.Repeats)
            {
                (Check(file) with { Path = repeat.Path }).Report(repeat.Problem);
            }

            return read.Json;
        }
        catch (InvalidDataException problem)
        {
            Check(file).Report(problem.Message);
        }
        catch (JsonException exception)
        {
            Check(file).Report($"not valid JSON: {exception.Message}");
        }

        return null;
    }

    /// <summary>A regular file's bytes; null, with the problem noted, when it is missing, none or too large.</summary>
    private byte[]? ReadWhole(string file)
    {
        try
        {
            return RegularFile.Read(files, Path.Combine(root, file), LargestFile);
        }
        catch (Exception problem) when (problem is DamagedFileException or PlatformNotSupportedException)
        {
            Check(file).Report(problem.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Check(file).Report("the file is missing or cannot be read");
        }

        return null;
    }

    private static string? PathOf(Type type) =>
        type.GetCustomAttribute<DataFileAttribute>()?.Path ?? type.GetCustomAttribute<DataTableAttribute>()?.Path;

    // Every object is made before any is filled, so that files can refer to each other in any order.
    private void LoadData(IEnumerable<Type> types)
    {
        List<(JsonElement Json, object Target, ContentCheck Check)> unfilled = [];
        HashSet<string> claimed = [];
        foreach (Type type in types.Where(type => type.IsClass))
        {
            string? path = PathOf(type);
            string file = $"data/{path}";
            if (path is null || !claimed.Add(file) || ReadObject(file) is not { } json)
            {
                continue;
            }

            if (!type.IsSubclassOf(typeof(DataAsset)))
            {
                object data = Activator.CreateInstance(type)!;
                Library.AddFile(data);
                unfilled.Add((json, data, Check(file)));
                continue;
            }

            var entries = Array.CreateInstance(type, json.GetPropertyCount());
            var bases = EntryBases.Of(json, type, Check(file));
            foreach ((int index, JsonProperty member) in json.EnumerateObject().Index())
            {
                var entry = (DataAsset)Activator.CreateInstance(type)!;
                entry.Key = member.Name;
                entries.SetValue(entry, index);
                Library.Add(type, member.Name, entry);
                if (bases.Whole(member.Name) is { } whole)
                {
                    unfilled.Add((whole, entry, Check(file).Member(member.Name)));
                }
            }

            Library.AddTable(type, entries);
            if (type.GetCustomAttribute<DataTableAttribute>()?.NamedBy is { } namer)
            {
                named.Add((file, namer, entries.Cast<DataAsset>(), bases.Named));
            }
        }

        unfilled.ForEach(item => Binder.Fill(item.Json, item.Target, item.Check));
    }

    /// <summary>Notes each entry of no use: one that the data choosing among them never names, nor another's base.</summary>
    private void CheckNamed()
    {
        foreach ((string file, Type namer, IEnumerable<DataAsset> entries, HashSet<string> bases) in named)
        {
            string user = $"data/{PathOf(namer)}";
            foreach (DataAsset entry in entries.Where(entry => !bases.Contains(entry.Key) && !Binder.IsNamedIn(entry, user)))
            {
                Check(file).Member(entry.Key).Report($"named neither in {user} nor as another entry's base");
            }
        }
    }
}
