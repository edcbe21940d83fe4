using System.Reflection;
using System.Text.Json;
using Marvek.Kelvane.Engine.Animation;
using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Content;

/// <summary>How content problems name fields and kinds of content: in the files' words, never in the code's.</summary>
public static class ContentNames
{
    /// <summary>A field as the files spell it: <c>moveSpeed</c> for the property <c>MoveSpeed</c>.</summary>
    public static string Field(PropertyInfo property) => JsonNamingPolicy.CamelCase.ConvertName(property.Name);

    /// <summary>What one of the things of the type that content names is called: "drawing", "mob sheet".</summary>
    public static string Kind(Type type) => type switch
    {
        _ when type.IsAssignableTo(typeof(Sprite)) => "drawing",
        _ when type == typeof(Rig) => "rig",
        _ when type == typeof(AudioClip) => "sound",
        _ => type.GetCustomAttribute<DataTableAttribute>()?.Entry ?? "entry",
    };

    /// <summary>The kind with its article: "a drawing", "an enemy body".</summary>
    public static string AKind(Type type) => Kind(type) is var kind && "aeiou".Contains(kind[0]) ? $"an {kind}" : $"a {kind}";
}
