using System.Text.Json;

namespace Marvek.Kelvane.Engine.Content;

/// <summary>
/// Places and repeated names in the JSON that people write: content, and the settings in the data folder. A field is read
/// in any case, and a sheet merges with its base in any case, so of two names that differ only in case one would be lost.
/// </summary>
public static class HandWrittenJson
{
    /// <summary>The place of an object's member, as problems name it: <c>slime.gait</c>.</summary>
    public static string Member(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    /// <summary>The place of a list's item, as problems name it: <c>drops[2]</c>.</summary>
    public static string Item(string path, int index) => $"{path}[{index}]";

    /// <summary>Every name that an object gives again, in the same case or another, at any depth and in file order.</summary>
    public static IEnumerable<RepeatedName> Repeats(JsonElement json, string path = "")
    {
        if (json.ValueKind == JsonValueKind.Object)
        {
            Dictionary<string, string> given = new(StringComparer.OrdinalIgnoreCase);
            foreach (JsonProperty member in json.EnumerateObject())
            {
                if (!given.TryAdd(member.Name, member.Name))
                {
                    yield return new RepeatedName(path, given[member.Name], member.Name);
                }

                foreach (RepeatedName inner in Repeats(member.Value, Member(path, member.Name)))
                {
                    yield return inner;
                }
            }
        }
        else if (json.ValueKind == JsonValueKind.Array)
        {
            foreach ((int index, JsonElement item) in json.EnumerateArray().Index())
            {
                foreach (RepeatedName inner in Repeats(item, Item(path, index)))
                {
                    yield return inner;
                }
            }
        }
    }
}

/// <summary>A name given twice in one object, as the file spells it first and then again.</summary>
public sealed record RepeatedName(string Path, string First, string Again)
{
    public string Problem =>
        First == Again ? $"\"{First}\" is given twice" : $"\"{First}\" is given twice, once as \"{Again}\"";

    public override string ToString() => Path.Length == 0 ? Problem : $"{Path}: {Problem}";
}
