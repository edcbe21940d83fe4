namespace Marvek.Kelvane.Engine.Storage;

/// <summary>Typed records kept under text keys, as copies of their public fields and properties.</summary>
public static class Records
{
    private static SaveStore Store => App.Get<SaveStore>();

    public static void Save<T>(string key, T record) => Store.SaveRecord(key, record);

    /// <summary>A new copy of a record, or the type's default when there is none.</summary>
    public static T? Load<T>(string key) => Store.LoadRecord<T>(key);

    /// <summary>A new copy of a record, or the fallback when there is none.</summary>
    /// <remarks>One of the wrong shape, or that <paramref name="isSound"/> turns down, is dropped as a repair.</remarks>
    public static T Load<T>(string key, T fallback, Func<T, bool>? isSound = null) => Store.LoadRecord(key, fallback, isSound);

    /// <summary>A new copy of a stored list, or an empty one when there is none.</summary>
    /// <remarks>
    /// Each entry of the wrong shape, or that <paramref name="isSound"/> turns down, is dropped as a repair, and the rest
    /// kept; so is the whole record when it is no list.
    /// </remarks>
    public static List<T> LoadList<T>(string key, Func<T, bool>? isSound = null) => Store.LoadList(key, isSound);
}
