/*
 * Puts wrong values into the stored preferences and records, to see whether the game copes with
 * them. SpoilSome restarts the game, spoils a few keys of each sort and restarts again, so that
 * the game starts up on the damage. The caller has to restore the disk and set the watchdog's
 * ExpectsDamage first, or the damage would count as a finding.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Monkeys;

/// <summary>Makes saves that are well-formed but hold wrong values, or records of the wrong shape.</summary>
internal sealed class Tampering(GameDriver game, Dice dice, Action<string> note)
{
    private static readonly int[] Numbers = [int.MinValue, -7, -1, 0, 1, 2, 7, 99, 5000, 999_999_999, int.MaxValue];
    /// <summary>
    /// For preferences alone: JSON has no way to write NaN or infinity, so records get whole
    /// numbers or shapes.
    /// </summary>
    private static readonly float[] Fractions = [float.NaN, float.PositiveInfinity, -1f, 1e30f];

    private static readonly string[] Texts =
        ["", "soon", "-5", "9223372036854775807", "1e99", "12/31/9999 23:59:59", "01/01/9000 00:00:00", "01/01/0001 00:00:00"];

    /// <summary>
    /// Each must be valid JSON, since JsonNode.Parse throws on anything else.
    /// </summary>
    private static readonly string[] Shapes = ["null", "true", "-3", "\"text\"", "{}", "[]", "[null]", "[[1]]", "[{}]"];

    /// <summary>Spoils a few of the stored values and starts the game again.</summary>
    public void SpoilSome()
    {
        game.Restart();
        // Fetched after the restart, to get the store of the app that now runs.
        SaveStore store = App.Get<SaveStore>();
        Spoil(store.PreferenceKeys, dice.Next(12), SpoilPreference);
        Spoil(store.RecordKeys, dice.Next(4), SpoilRecord);
        game.Restart();
    }

    /// <summary>
    /// Lists the nodes at any depth, parents first and without the node itself. JSON nulls are left
    /// out: {"a":[1,null]} gives the array and the 1.
    /// </summary>
    private static List<JsonNode> NodesBelow(JsonNode? node) => node switch
    {
        JsonObject fields => [.. fields.Select(field => field.Value).OfType<JsonNode>().SelectMany(WithNodesBelow)],
        JsonArray items => [.. items.OfType<JsonNode>().SelectMany(WithNodesBelow)],
        _ => [],
    };

    private static IEnumerable<JsonNode> WithNodesBelow(JsonNode node) => NodesBelow(node).Prepend(node);

    private void Spoil(IEnumerable<string> keys, int count, Func<string, object> spoil)
    {
        // Sorted before the shuffle, so that a seed picks the same keys whatever order the store
        // lists them in.
        string[] shuffled = [.. keys.Order(StringComparer.Ordinal)];
        dice.Shuffle(shuffled);
        foreach (string key in shuffled.Take(count))
        {
            // The spoiling happens inside this text: spoil writes the value and returns what to
            // show.
            note($"the saved \"{key}\" becomes {spoil(key)}");
        }
    }

    private object SpoilPreference(string key)
    {
        // Usually the new value keeps the stored type. One time in ten the type is drawn too, so a
        // number may turn into a text.
        object sample = dice.Chance(0.1) ? dice.OneOf<object>("", 0, 0f) : App.Get<SaveStore>().PeekPreference(key);
        return sample switch
        {
            string => Store(Preferences.SetString, Texts),
            int => Store(Preferences.SetInt, Numbers),
            _ => Store(Preferences.SetFloat, Fractions),
        };

        object Store<T>(Action<string, T> set, T[] values) where T : notnull
        {
            T value = dice.OneOf(values);
            set(key, value);
            return value;
        }
    }

    private string SpoilRecord(string key)
    {
        JsonNode? record = Records.Load<JsonNode>(key);
        string wrong = dice.Chance(0.6) ? JsonSerializer.Serialize(dice.OneOf(Numbers)) : dice.OneOf(Shapes);
        // A record with nothing below it can only be replaced whole; others are in a quarter of
        // cases.
        if (NodesBelow(record) is not { Count: > 0 } parts || dice.Chance(0.25))
        {
            Records.Save(key, JsonNode.Parse(wrong));
            return wrong;
        }

        JsonNode part = dice.OneOf(parts);
        // Read before the swap, because a replaced node has no parent and would no longer know its
        // path.
        string path = part.GetPath();
        part.ReplaceWith(JsonNode.Parse(wrong));
        Records.Save(key, record);
        return $"{wrong} at {path}";
    }
}
