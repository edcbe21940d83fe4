namespace Marvek.Kelvane.Engine.Storage;

/// <summary>Typed records kept under text keys, as copies of their public fields and properties.</summary>
public static class Records
{
    private static SaveStore Store => App.Get<SaveStore>();

    public static bool Exists(string key) => Store.HasRecord(key);

    public static void Save<T>(string key, T record) => Store.SaveRecord(key, record);

    /// <summary>A new copy of a record, or the type's default when there is none.</summary>
    public static T? Load<T>(string key) => Store.LoadRecord<T>(key);

    /// <summary>A new copy of a record, or the fallback when there is none.</summary>
    public static T Load<T>(string key, T fallback) => Exists(key) ? Load<T>(key) ?? fallback : fallback;
}
