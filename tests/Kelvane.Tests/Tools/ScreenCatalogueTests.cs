using Marvek.Kelvane.Tools.Screens;

namespace Marvek.Kelvane.Tests.Tools;

/// <summary>Every registered screen can be reached and drawn.</summary>
public sealed class ScreenCatalogueTests
{
    public static TheoryData<string> Names => [.. ScreenCatalogue.All.Select(screen => screen.Name).Distinct()];

    [Theory]
    [MemberData(nameof(Names))]
    public void AScreenStagesAndDraws(string name)
    {
        using GameDriver game = Assert.Single(ScreenCatalogue.All, screen => screen.Name == name).Open();

        Quad[] quads = game.Draw().Quads.ToArray();

        Assert.NotEmpty(quads);
        Assert.DoesNotContain(quads, quad => !float.IsFinite(quad.Bounds.Size.Length() + quad.Scale));
    }
}
