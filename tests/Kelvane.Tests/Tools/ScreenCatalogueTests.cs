using Marvek.Kelvane.Tools.Screens;

namespace Marvek.Kelvane.Tests.Tools;

/// <summary>Every registered screen can be reached and drawn, and is laid out soundly.</summary>
public sealed class ScreenCatalogueTests
{
    public static TheoryData<string> Names => [.. ScreenCatalogue.All.Select(screen => screen.Name).Distinct()];

    [Theory]
    [MemberData(nameof(Names))]
    public void AScreenDrawsWithReadableTextAndWorkingControls(string name)
    {
        using GameDriver game = Assert.Single(ScreenCatalogue.All, screen => screen.Name == name).Open();

        Quad[] quads = game.Draw().Quads.ToArray();

        Assert.NotEmpty(quads);
        Assert.DoesNotContain(quads, quad => !float.IsFinite(quad.Bounds.Size.Length() + quad.Scale));
        List<string> faults = LayoutFaults.In(game.App.Interface);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
