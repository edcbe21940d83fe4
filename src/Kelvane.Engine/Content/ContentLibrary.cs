using Marvek.Kelvane.Engine.Animation;
using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Content;

/// <summary>All loaded art and data. It never changes after loading, so applications can share one.</summary>
public sealed class ContentLibrary
{
    private readonly List<Sprite> sprites = [];
    private readonly Dictionary<(Type Kind, string Name), object> named = [];
    private readonly Dictionary<Type, object> files = [];
    private readonly Dictionary<Type, Array> tables = [];

    internal ContentLibrary() => Font = new Font(Add);

    public Font Font { get; }

    /// <summary>Every drawing, bone and glyph, by <see cref="Drawing.Sprite.Id"/>.</summary>
    public IReadOnlyList<Sprite> Sprites => sprites;

    public IEnumerable<AudioClip> Clips => named.Values.OfType<AudioClip>();

    public Sprite Sprite(string name) => Named<Sprite>(name);

    /// <summary>The sprite, rig, clip or table entry of that name.</summary>
    /// <exception cref="ContentException">There is none.</exception>
    public T Named<T>(string name) where T : class =>
        (T?)Find(typeof(T), name) ?? throw new ContentException([$"there is no {ContentNames.Kind(typeof(T))} \"{name}\""]);

    public T Data<T>() where T : class => (T)files[typeof(T)];

    /// <summary>A table's entries in the order of its file.</summary>
    public IReadOnlyList<T> Table<T>() where T : DataAsset => (T[])tables[typeof(T)];

    internal object? Find(Type kind, string name) => named.GetValueOrDefault((kind, name));

    internal object? FindFile(Type type) => files.GetValueOrDefault(type);

    internal void Add(Sprite sprite)
    {
        sprite.Id = sprites.Count;
        sprites.Add(sprite);
        Add(typeof(Sprite), sprite.Name, sprite);
    }

    internal void Add(Type kind, string name, object item) => named[(kind, name)] = item;

    internal void AddFile(object data) => files[data.GetType()] = data;

    internal void AddTable(Type type, Array entries) => tables[type] = entries;
}

/// <summary>The running application's content.</summary>
public static class Assets
{
    public static Font Font => App.Current.Content.Font;

    public static Sprite Sprite(string name) => App.Current.Content.Sprite(name);

    public static Rig Rig(string name) => App.Current.Content.Named<Rig>(name);

    public static AudioClip Clip(string name) => App.Current.Content.Named<AudioClip>(name);

    /// <inheritdoc cref="ContentLibrary.Named{T}"/>
    public static T Named<T>(string name) where T : class => App.Current.Content.Named<T>(name);

    /// <summary>The instance of a class marked <see cref="DataFileAttribute"/>.</summary>
    public static T Data<T>() where T : class => App.Current.Content.Data<T>();

    /// <inheritdoc cref="ContentLibrary.Table{T}"/>
    public static IReadOnlyList<T> Table<T>() where T : DataAsset => App.Current.Content.Table<T>();
}
