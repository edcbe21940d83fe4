namespace Marvek.Kelvane.Game.Framework.Helpers;

/// <summary>The display names of computer-controlled fighters.</summary>
public static class NameGenerator
{
    public static IReadOnlyList<string> Names => Assets.Data<FighterNames>().Names;

    public static string GetName() => Names.GetRandom();
}

/// <summary>The table behind <see cref="NameGenerator"/>.</summary>
[DataFile("framework/names.json")]
public sealed class FighterNames
{
    [AtLeast(154)]
    public required IReadOnlyList<string> Names { get; init; }
}
