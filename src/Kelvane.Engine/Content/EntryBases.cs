using System.Text.Json;
using System.Text.Json.Nodes;

namespace Marvek.Kelvane.Engine.Content;

/// <summary>
/// Lets an entry of a table name another entry of it as its <c>base</c> and give only the fields in which it differs.
/// Objects merge field by field, at any depth; a list or a single value replaces the base's whole.
/// </summary>
internal sealed class EntryBases
{
    private const string Field = "base";

    // Fields are matched in any case, as the binder reads them, so that a sheet's own field never sits beside its base's.
    private static readonly JsonNodeOptions AnyCase = new() { PropertyNameCaseInsensitive = true };

    private readonly Dictionary<string, JsonElement> entries = [];
    private readonly Dictionary<string, JsonObject?> trees = [];
    private readonly List<string> chain = [];
    private readonly Type type;
    private readonly ContentCheck check;

    private EntryBases(JsonElement table, Type type, ContentCheck check)
    {
        this.type = type;
        this.check = check;
        foreach (JsonProperty member in table.EnumerateObject())
        {
            entries[member.Name] = member.Value;
        }

        foreach (string name in entries.Keys.Where(HasBase))
        {
            Tree(name);
        }
    }

    /// <summary>The entries that another names as its base.</summary>
    public HashSet<string> Named { get; } = [];

    /// <summary>Resolves the bases of a table's entries, and notes a base that is not an entry and bases in a loop.</summary>
    public static EntryBases Of(JsonElement table, Type type, ContentCheck check) => new(table, type, check);

    /// <summary>The entry as its own fields and its bases' make it; null when its bases are broken, as has been noted.</summary>
    public JsonElement? Whole(string name) => !HasBase(name) ? entries[name]
        : trees[name] is { } tree ? JsonSerializer.SerializeToElement(tree)
        : null;

    private bool HasBase(string name) =>
        entries[name] is { ValueKind: JsonValueKind.Object } entry && entry.TryGetProperty(Field, out _);

    private JsonObject? Tree(string name)
    {
        if (trees.TryGetValue(name, out JsonObject? done))
        {
            return done;
        }

        if (entries[name].ValueKind != JsonValueKind.Object || HandWrittenJson.Repeats(entries[name]).Any())
        {
            // The binder says what is wrong with what is no object, and the loader which name is given twice, as fields match
            // in any case; whatever is based on it stays unresolved.
            return trees[name] = null;
        }

        var own = JsonObject.Create(entries[name], AnyCase)!;
        if (!own.Remove(Field))
        {
            return trees[name] = own;
        }

        chain.Add(name);
        JsonObject? under = Base(name, entries[name].GetProperty(Field));
        chain.RemoveAt(chain.Count - 1);
        if (under is not null)
        {
            Merge(under, own);
        }

        return trees[name] = under;
    }

    /// <summary>A copy of the whole of the entry's base, to merge its own fields into.</summary>
    private JsonObject? Base(string name, JsonElement named)
    {
        ContentCheck at = check.Member(name).Member(Field);
        if (named.ValueKind != JsonValueKind.String)
        {
            at.Report($"expected the name of {ContentNames.AKind(type)}");
            return null;
        }

        string baseName = named.GetString()!;
        if (!entries.ContainsKey(baseName))
        {
            at.Report($"there is no {ContentNames.Kind(type)} \"{baseName}\"");
            return null;
        }

        Named.Add(baseName);
        if (chain.IndexOf(baseName) is var start and >= 0)
        {
            at.Report($"the bases go round in a loop: {string.Join(", ", chain[start..].Append(baseName))}");
            return null;
        }

        return Tree(baseName)?.DeepClone().AsObject();
    }

    private static void Merge(JsonObject under, JsonObject over)
    {
        foreach ((string field, JsonNode? value) in over.ToList())
        {
            if (value is JsonObject inner && under[field] is JsonObject beneath)
            {
                Merge(beneath, inner);
            }
            else
            {
                over.Remove(field);
                under[field] = value;
            }
        }
    }
}
