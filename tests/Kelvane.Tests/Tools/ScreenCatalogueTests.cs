/*
 * Opens each catalogued screen and checks its drawn quads, its layout and the cover over the hero.
 * The second test guards the first: it builds a page with deliberate faults and expects
 * LayoutFaults to report them, so that an empty list for a real screen means something. A new kind
 * of fault needs an element on that page and a line in the expected list.
 */
using Marvek.Kelvane.Tools.Screens;

namespace Marvek.Kelvane.Tests.Tools;

/// <summary>Every registered screen can be reached and drawn, and is laid out soundly, with the hero in plain sight.</summary>
public sealed class ScreenCatalogueTests
{
    /// <summary>
    /// Distinct keeps case names unique; a name registered twice still fails, in the test's
    /// Assert.Single.
    /// </summary>
    public static TheoryData<string> Names => [.. ScreenCatalogue.All.Select(screen => screen.Name).Distinct()];

    [Theory]
    [MemberData(nameof(Names))]
    public void AScreenDrawsWithReadableTextAndWorkingControls(string name)
    {
        using GameDriver game = Assert.Single(ScreenCatalogue.All, screen => screen.Name == name).Open();

        Quad[] quads = game.Draw().Quads.ToArray();

        Assert.NotEmpty(quads);
        // A NaN or an infinity in either term carries into the sum, so one check covers both size
        // and scale.
        Assert.DoesNotContain(quads, quad => !float.IsFinite(quad.Bounds.Size.Length() + quad.Scale));
        List<string> faults = LayoutFaults.In(game.App.Interface);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Equal(0, HeroCover.Of(game).Bright);
    }

    [Fact]
    public void EachKindOfLayoutFaultIsFound()
    {
        using var game = new GameDriver(scenes: [new("Faulty", root =>
        {
            Canvas page = root.AddChild(new Canvas("Page"));
            page.Text("Cramped").Sized(60f, 60f).At(0f, 600f);
            // Height is judged as fitted size times scale, so halving the scale is enough to bring
            // it down to about 19.
            page.Text("Shrunk").At(0f, 400f).LocalScale = new Vector3(0.5f);
            page.Text("Astray").At(Anchor.Right, 0f, 0f);
            page.Text("Under");
            page.Text("Over").At(20f, 10f);
            page.Button("Low").At(Anchor.Bottom, 0f, 120f);
            page.Text("Pointed").At(0f, -300f);
            page.Hand().PointFrom(Side.Above, Rect.Around(Screen.Size / 2f - new Vector2(0f, 420f), new Vector2(200f, 80f)));
            ScrollView list = page.Scroll().Sized(300f, 300f).At(-370f, -600f);
            list.ContentLength = 300f;
            list.Content.Group("Row", 300f, 150f).At(Anchor.Bottom, 0f, 75f).Image("ui/box", 300f, 150f);
            Canvas bars = root.AddChild(new Canvas("Bars", order: 1));
            // Blocking the pointer is what makes this canvas count as a bar. The image spans -790
            // to -690 in height and the list ends at -750, so the lowest 60 units of the row lie
            // under it.
            bars.Image("ui/box", 300f, 100f).At(-370f, -740f).BlocksPointer = true;
            Element display = bars.Group("Display", 0f, 0f).Stretch();
            Image cheer = display.Image("ui/box", 100f, 100f).At(370f, 700f);
            display.Image("ui/box", 100f, 100f).At(370f, 500f).Named("Intruder");
            // Both images lie in the band, but the first is listed as passing, so only the
            // intruder is reported.
            display.Add(new BandedScreen(new KeptBand("markers", Rect.Around(new(910f, 1560f), new(200f, 400f)), [cheer])));
        })]);
        game.Step();

        // Assert.Collection wants exactly these faults in this order, which is the order in which
        // LayoutFaults joins its checks: text, cover, rows, controls, bands. The unwired low
        // button accounts for two of them.
        Assert.Collection(
            LayoutFaults.In(game.App.Interface),
            fault => Assert.Matches("Cramped.* overflows", fault),
            fault => Assert.Matches("Shrunk.* only 19 units", fault),
            fault => Assert.Matches("Astray.* leaves the screen", fault),
            fault => Assert.Matches("Under.* overlaps .Over", fault),
            fault => Assert.Matches("Pointed.* covered by .*Pointing hand", fault),
            fault => Assert.Matches("Scroll view has a row under Faulty/Bars", fault),
            fault => Assert.EndsWith("does nothing", fault),
            fault => Assert.EndsWith("banner strip", fault),
            fault => Assert.Matches("Intruder lies in the band for markers that Faulty/Bars/Display keeps", fault));
    }

    private sealed class BandedScreen(KeptBand band) : UICanvas
    {
        public override IReadOnlyList<KeptBand> KeptBands => [band];
    }
}
