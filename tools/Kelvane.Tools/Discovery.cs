namespace Marvek.Kelvane.Tools;

/// <summary>Finds the tools' plug-in classes, so that adding one needs no entry in a list.</summary>
internal static class Discovery
{
    /// <summary>A new instance of every class that is a <typeparamref name="T"/>.</summary>
    public static IEnumerable<T> All<T>() => typeof(Discovery).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
