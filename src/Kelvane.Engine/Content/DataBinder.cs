/*
 * Builds objects from parsed JSON by reflection, guided by the types and attributes of their
 * public properties. Bind picks a conversion from the JSON kind and the wanted type; Fill sets the
 * members of an existing object and calls Bind for each, so the two recurse through nested data. A
 * failed conversion is noted in the ContentCheck and yields null, and the work goes on. Along the
 * way the binder records which file refers to which named content, for IsNamedIn, and queues
 * objects with rules of their own. Validate runs those rules and belongs after all filling is
 * done.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Marvek.Kelvane.Engine.Animation;
using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Content;

/// <summary>Fills data classes from JSON, noting each problem and going on.</summary>
internal sealed class DataBinder
{
    private readonly List<(IValidated Data, ContentCheck Check)> toValidate = [];
    private readonly Dictionary<Type, Dictionary<string, Field>> fieldsByType = [];
    private readonly HashSet<(object Named, string File)> references = [];

    public void Validate() => toValidate.ForEach(item => item.Data.Validate(item.Check));

    /// <summary>Whether data in the file refers to the sprite, rig, clip or table entry by its name.</summary>
    public bool IsNamedIn(object named, string file) => references.Contains((named, file));

    /// <summary>The value that the JSON stands for, or null after noting why it stands for none.</summary>
    public object? Bind(JsonElement json, Type type, ContentCheck check)
    {
        // An optional value binds as its underlying type; a JSON null matches no case below and is
        // refused.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The type tests decide as much as the kind does: a number too large for a float, such as
        // 1e50, reads as infinity and falls through to the refusal. Text is barred from int
        // fields, since FromText accepts "5" as an int for the sake of map keys.
        return json.ValueKind switch
        {
            JsonValueKind.String when type != typeof(int) => FromText(json.GetString()!, type, check),
            JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => json.GetBoolean(),
            JsonValueKind.Number when type == typeof(float) && float.IsFinite(json.GetSingle()) => json.GetSingle(),
            JsonValueKind.Number when type == typeof(double) && double.IsFinite(json.GetDouble()) => json.GetDouble(),
            JsonValueKind.Number when type == typeof(int) && json.TryGetInt32(out int whole) => whole,
            JsonValueKind.Number when type == typeof(long) && json.TryGetInt64(out long large) => large,
            JsonValueKind.Array when type == typeof(Vector2) || type == typeof(Vector3) => BindVector(json, type, check),
            JsonValueKind.Array when type.IsArray => BindArray(json, type.GetElementType()!, check),
            JsonValueKind.Array when Is(type, typeof(IReadOnlyList<>)) => BindArray(json, type.GenericTypeArguments[0], check),
            JsonValueKind.Object when Is(type, typeof(IReadOnlyDictionary<,>)) => BindMap(json, type.GenericTypeArguments, check),
            JsonValueKind.Object when !IsNamed(type) && type.GetConstructor([]) is { } make => Fill(json, make.Invoke([]), check),
            _ => Refuse(check, $"expected {Describe(type)}"),
        };
    }

    /// <summary>
    /// Takes a ready-made object so that the loader can create all entries first and fill them
    /// later. The target comes back even when some members failed; the notes in the check tell of
    /// those.
    /// </summary>
    public object? Fill(JsonElement json, object target, ContentCheck check)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            return Refuse(check, "expected an object");
        }

        Dictionary<string, Field> fields = FieldsOf(target.GetType());
        // Holds fields and not names, because "speed" and "Speed" find the same field; only the
        // first is bound. A field whose value was refused still counts as given, so it is not
        // reported as missing too.
        HashSet<Field> given = [];
        foreach (JsonProperty member in json.EnumerateObject())
        {
            ContentCheck at = check.Member(member.Name);
            if (!fields.TryGetValue(member.Name, out Field? field))
            {
                at.Report("unknown field");
            }
            else if (given.Add(field) && Bind(member.Value, field.Property.PropertyType, at) is { } value)
            {
                // The value is set before it is checked; the checks only add notes and do not undo
                // it.
                field.Property.SetValue(target, value);
                CheckSign(field, value, at);
                CheckEntries(field, value, at);
            }
        }

        foreach (Field field in fields.Values.Where(field => !given.Contains(field)))
        {
            // A field whose type has a file of its own refers to that file without saying so.
            if (check.Library.FindFile(field.Property.PropertyType) is { } shared)
            {
                // Done for optional fields as well, and before the test for required ones, so a
                // shared file satisfies those.
                field.Property.SetValue(target, shared);
            }
            else if (field.IsRequired)
            {
                check.Report($"\"{ContentNames.Field(field.Property)}\" is missing");
            }
        }

        if (target is IValidated validated)
        {
            // Only queued, because objects that this one refers to may not be filled yet.
            toValidate.Add((validated, check));
        }

        return target;
    }

    /// <summary>
    /// Matches the exact generic type only: a property declared as List is not taken for an
    /// IReadOnlyList.
    /// </summary>
    private static bool Is(Type type, Type generic) => type.IsGenericType && type.GetGenericTypeDefinition() == generic;

    /// <summary>Whether values of the type are content of their own that data refers to by name.</summary>
    private static bool IsNamed(Type type) =>
        type == typeof(Sprite) || type == typeof(Rig) || type == typeof(AudioClip) || type.IsSubclassOf(typeof(DataAsset));

    /// <summary>
    /// Returns null so that a refusal can stand as an arm of a switch expression.
    /// </summary>
    private static object? Refuse(ContentCheck check, string problem)
    {
        check.Report(problem);
        return null;
    }

    /// <summary>
    /// The order counts: enums, numbers, bool and Color are value types too, so they must come
    /// before the arm that calls the remaining value types, such as vectors, a list.
    /// </summary>
    private static string Describe(Type type) => type switch
    {
        _ when type.IsEnum => $"one of {string.Join(", ", Enum.GetNames(type))}",
        _ when type == typeof(int) || type == typeof(long) => "a whole number",
        _ when type == typeof(float) || type == typeof(double) => "a number",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(string) => "a text",
        _ when type == typeof(Color) => "a colour such as \"#ffc93c\"",
        _ when type.IsArray || type.IsValueType || Is(type, typeof(IReadOnlyList<>)) => "a list",
        _ => IsNamed(type) ? $"the name of {ContentNames.AKind(type)}" : "an object",
    };

    /// <summary>
    /// Serves both text values and the keys of maps, which JSON can only write as text. Enum names
    /// match in any case; TryParse would also take an undeclared number such as "99", which HasName
    /// turns away.
    /// </summary>
    private object? FromText(string text, Type type, ContentCheck check) => type switch
    {
        _ when type == typeof(string) => text,
        _ when type == typeof(int) && int.TryParse(text, out int number) => number,
        _ when type == typeof(Color) && Color.TryParse(text, out Color color) => color,
        _ when type.IsEnum && Enum.TryParse(type, text, ignoreCase: true, out object? value) && HasName(value) => value,
        _ when IsNamed(type) => Refer(text, type, check),
        _ => Refuse(check, $"expected {Describe(type)}"),
    };

    /// <summary>
    /// Finds content by the field's declared type and its name, so the target must be in the
    /// library already, though it may still be unfilled.
    /// </summary>
    private object? Refer(string name, Type type, ContentCheck check)
    {
        if (check.Library.Find(type, name) is not { } named)
        {
            return Refuse(check, $"there is no {ContentNames.Kind(type)} \"{name}\"");
        }

        // Recorded by file, so that the loader can later tell which table entries the choosing
        // file really names.
        references.Add((named, check.File));
        return named;
    }

    /// <summary>True for a declared value and for a combination of declared flags; any other prints as its number.</summary>
    private static bool HasName(object enumValue) => !long.TryParse(enumValue.ToString(), out _);

    /// <summary>
    /// One look at the smallest number covers a whole list: [3, -1] gives -1 and is refused unless
    /// the field is signed. Values without numbers give double.MaxValue and pass both tests.
    /// </summary>
    private static void CheckSign(Field field, object value, ContentCheck check)
    {
        double least = LeastNumber(value);
        if (field.IsPositive)
        {
            check.Require(least > 0, "must be above 0");
        }
        else if (!field.IsSigned)
        {
            check.Require(least >= 0, "must not be negative");
        }
    }

    /// <summary>
    /// Maps must come before collections, because a dictionary is also a collection, whose items
    /// are pairs and would count as no numbers. The appended maximum keeps Min from throwing on an
    /// empty list. Vectors and nested objects fall to the last arm.
    /// </summary>
    private static double LeastNumber(object? value) => value switch
    {
        int or long or float or double => Convert.ToDouble(value),
        IDictionary map => LeastNumber(map.Values),
        ICollection items => items.Cast<object?>().Select(LeastNumber).Append(double.MaxValue).Min(),
        _ => double.MaxValue,
    };

    /// <summary>
    /// AtLeast is 0 without its attribute, so the count test then cannot fail.
    /// </summary>
    private static void CheckEntries(Field field, object value, ContentCheck check)
    {
        if (value is ICollection entries && entries.Count < field.AtLeast)
        {
            check.Report($"needs at least {field.AtLeast} entries but has {entries.Count}");
        }

        if (field.NeedsEveryKey && value is IDictionary map)
        {
            // A key whose value was refused is absent from the map, so it is reported here as
            // well.
            foreach (object key in Enum.GetValues(field.Property.PropertyType.GenericTypeArguments[0]))
            {
                check.Require(map.Contains(key), $"\"{key}\" is missing");
            }
        }
    }

    /// <summary>
    /// The length is judged after the items are bound. In [1, "a"] the text is noted and leaves 0,
    /// so a Vector2 is still built and no second problem appears; [1, 2, 3] is refused for its
    /// length.
    /// </summary>
    private object? BindVector(JsonElement json, Type type, ContentCheck check) =>
        (float[])BindArray(json, typeof(float), check) switch
        {
            [var x, var y] when type == typeof(Vector2) => new Vector2(x, y),
            [var x, var y, var z] when type == typeof(Vector3) => new Vector3(x, y, z),
            _ => Refuse(check, $"expected {(type == typeof(Vector2) ? 2 : 3)} numbers"),
        };

    /// <summary>
    /// The array is as long as the JSON list even when items fail: a refused item leaves null, or
    /// zero for a value type, so later items keep their places.
    /// </summary>
    private Array BindArray(JsonElement json, Type itemType, ContentCheck check)
    {
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        int index = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            // Arguments are evaluated from left to right, so the check gets the index before it is
            // increased, and SetValue gets that same index.
            items.SetValue(Bind(item, itemType, check.Item(index)), index++);
        }

        return items;
    }

    private IDictionary BindMap(JsonElement json, Type[] keyAndValue, ContentCheck check)
    {
        // Made as a Dictionary because the property's type is only an interface, and seen as
        // IDictionary because the key and value types are known only at run time.
        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyAndValue))!;
        foreach (JsonProperty member in json.EnumerateObject())
        {
            ContentCheck at = check.Member(member.Name);
            // A bad key is noted and its value is then not looked at.
            if (FromText(member.Name, keyAndValue[0], at) is { } key && Bind(member.Value, keyAndValue[1], at) is { } value)
            {
                // Assigned and not added, since "Fire" and "fire" can bind to one enum key: the
                // later one wins where Add would throw.
                map[key] = value;
            }
        }

        return map;
    }

    private Dictionary<string, Field> FieldsOf(Type type)
    {
        if (!fieldsByType.TryGetValue(type, out Dictionary<string, Field>? fields))
        {
            // Only properties with a public setter, init included, can be given; DataAsset.Key has
            // an internal one, so a file cannot set it. Ignoring case lets "moveSpeed" find
            // MoveSpeed.
            fieldsByType[type] = fields = type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
                .Where(property => property.SetMethod is { IsPublic: true })
                .ToDictionary(property => property.Name, property => new Field(property), StringComparer.OrdinalIgnoreCase);
        }

        return fields;
    }

    /// <summary>
    /// Holds what the attributes of a property ask for, read once per type. Fill compares instances
    /// by reference, which works because FieldsOf caches them.
    /// </summary>
    private sealed class Field(PropertyInfo property)
    {
        public PropertyInfo Property { get; } = property;
        /// <summary>
        /// Set by the C# keyword "required". Creation through reflection does not enforce it, so
        /// Fill does.
        /// </summary>
        public bool IsRequired { get; } = property.IsDefined(typeof(RequiredMemberAttribute));
        public bool NeedsEveryKey { get; } = property.IsDefined(typeof(EveryKeyAttribute));
        public int AtLeast { get; } = property.GetCustomAttribute<AtLeastAttribute>()?.Count ?? 0;
        public bool IsPositive { get; } = property.IsDefined(typeof(PositiveAttribute));

        /// <summary>
        /// The mark on a class covers the properties that it declares itself, not those that a
        /// subclass adds.
        /// </summary>
        public bool IsSigned { get; } =
            property.IsDefined(typeof(SignedAttribute)) || property.DeclaringType!.IsDefined(typeof(SignedAttribute));
    }
}
