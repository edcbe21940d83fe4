namespace Marvek.Kelvane.Engine.Content;

/// <summary>Marks a class whose one instance is read from a file under content/data.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DataFileAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>
/// Marks a kind of <see cref="DataAsset"/> whose instances are the members of one JSON data file. A member may name another
/// as its <c>"base"</c> and give only the fields in which it differs from it.
/// </summary>
/// <param name="entry">What one member is called where content is wrong, in the words of the file: "mob sheet".</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DataTableAttribute(string path, string entry) : Attribute
{
    public string Path { get; } = path;

    public string Entry { get; } = entry;

    /// <summary>
    /// The data that chooses among the entries. An entry that neither it nor another entry's base names is of no use, and is
    /// reported.
    /// </summary>
    public Type? NamedBy { get; init; }
}

/// <summary>The fewest entries that a list or a map may have.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AtLeastAttribute(int count) : Attribute
{
    public int Count { get; } = count;
}

/// <summary>Asks that a number, or every number of a list or a map, is above 0.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PositiveAttribute : Attribute;

/// <summary>Allows numbers below 0, in one field or in all of a class. Elsewhere only vectors may hold them.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Class)]
public sealed class SignedAttribute : Attribute;

/// <summary>Asks that a map keyed by an enum has an entry for every value.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class EveryKeyAttribute : Attribute;

/// <summary>An entry of a data table. Other data refers to it by its key, and it is compared by reference.</summary>
public abstract class DataAsset
{
    public string Key { get; internal set; } = "";

    public override string ToString() => Key;
}

/// <summary>Data with rules of its own, which are checked once everything has loaded without a problem.</summary>
public interface IValidated
{
    void Validate(ContentCheck check);
}
