using Marvek.Kelvane.Desktop.Atlas;
using Marvek.Kelvane.Desktop.Rendering;

namespace Marvek.Kelvane.Tests.Desktop;

/// <summary>Packing, trimming and the atlas's size levels, none of which needs a graphics card.</summary>
public sealed class AtlasTests
{
    private static ContentLibrary Content => GameDriver.Content;

    [Fact]
    public void PackedRectanglesNeverOverlapAndTheirRoomComesBackWhole()
    {
        // The area begins at y = 64, so a packer that forgot its offset would fail the containment
        // check.
        var area = new PixelRect(0, 64, 512, 512);
        var packer = new ShelfPacker(area);
        // The fixed seed repeats the same sequence on each run.
        var random = new Random(1);
        List<PixelRect> placed = [];
        for (int i = 0; i < 3000; i++)
        {
            if (packer.Place(random.Next(1, 120), random.Next(1, 120)) is { } place)
            {
                Assert.True(ToRect(area).Contains(ToRect(place)));
                Assert.DoesNotContain(placed, other => ToRect(other).Overlaps(ToRect(place)));
                placed.Add(place);
            }
            else
            {
                // A full packer loses one random rectangle, which leaves holes of mixed sizes for
                // later ones to reuse.
                PixelRect victim = placed[random.Next(placed.Count)];
                packer.Remove(victim);
                placed.Remove(victim);
            }
        }

        placed.ForEach(packer.Remove);
        // A rectangle as large as the area fits only if all the freed room has merged again.
        Assert.Equal(area, packer.Place(area.Width, area.Height));
    }

    [Fact]
    public void TrimmingKeepsOneClearPixelRoundTheInkAndRepeatsTheCanvasEdge()
    {
        uint[] canvas =
        [
            7, 8, 0, 0,
            0, 0, 0, 0,
            0, 0, 0, 0,
            0, 0, 0, 0,
        ];

        Raster raster = Raster.Trim(canvas, 4, 4);

        // Ink of 2 by 1 pixels gains a clear pixel to the right and below, making 3 by 2 of a 4 by
        // 4 canvas: 0.75 and 0.5. A border of one pixel makes the raster 5 by 4, and repeats 7 and
        // 8 where the ink touches the canvas edge.
        Assert.Equal(new Rect(0f, 0f, 0.75f, 0.5f), raster.Ink);
        Assert.Equal([7, 7, 8, 0, 0, 7, 7, 8, 0, 0, .. new uint[10]], raster.Pixels);
        Assert.Same(Raster.Blank, Raster.Trim(new uint[16], 4, 4));
    }

    [Fact]
    public void GroundTilesAreOpaqueToTheirEdgesAtAnyScale()
    {
        using var rasteriser = new Rasteriser(Content.Font);
        Sprite[] grounds = [.. Content.Sprites.Where(sprite => sprite.Name.Split('/') is ["chapters", _, "ground"])];

        Assert.NotEmpty(grounds);
        // The top byte of a pixel is its alpha, so anything under 0xff there would let the
        // background show through.
        Assert.All(grounds, ground =>
            Assert.DoesNotContain(rasteriser.Rasterise(ground, 0.707f).Pixels, pixel => pixel >> 24 < 0xff));
    }

    [Fact]
    public void AStandInShowsAtOnceAndTheSharpImageFollows()
    {
        using var atlas = new SpriteAtlas(Content, (_, _) => { });
        int coin = Content.Sprite("icons/coin").Id;

        AtlasImage standIn = atlas.Find(coin, 3f)!;
        bool replaced = SpinWait.SpinUntil(
            () =>
            {
                atlas.BeginFrame();
                return atlas.Find(coin, 3f) != standIn;
            },
            TimeSpan.FromMinutes(1));

        Assert.False(standIn.IsBlank);
        Assert.True(replaced);
        Assert.InRange(atlas.Find(coin, 3f)!.Place.Width, 3 * standIn.Place.Width, 7 * standIn.Place.Width);
    }

    [Fact]
    public void AFullAtlasGivesUpWhatIsNoLongerShownAndNeverWhatIs()
    {
        List<PixelRect> uploads = [];
        using var atlas = new SpriteAtlas(Content, (place, _) => uploads.Add(place)) { IsExact = true };
        int coin = Content.Sprite("icons/coin").Id;
        PixelRect shown = atlas.Find(coin, 2f)!.Place;
        // The coin's own upload is dropped, or it would count as an overlap at the end.
        uploads.Clear();

        foreach (Sprite ground in Content.Sprites.Where(sprite => sprite.Name.Contains("ground", StringComparison.Ordinal)))
        {
            atlas.BeginFrame();
            // Asking for the coin in each frame keeps it shown, whereas each ground is asked for
            // in one frame only and may then be given up.
            Assert.Equal(shown, atlas.Find(coin, 2f)!.Place);
            Assert.True(atlas.Find(ground.Id, 2000f / ground.Size.X)!.Place.Width > 1000, ground.Name);
        }

        // More pixels were uploaded than the atlas has room for, which proves that space was
        // reused.
        Assert.True(uploads.Sum(place => place.Width * place.Height) > SpriteAtlas.Side * SpriteAtlas.Side);
        Assert.DoesNotContain(uploads, place => ToRect(place).Overlaps(ToRect(shown)));
    }

    [Fact]
    public void WholeAndPartQuadsAreCutToTheSameInk()
    {
        using var atlas = new SpriteAtlas(Content, (_, _) => { }) { IsExact = true };
        var batch = new QuadBatch(atlas);
        Vector2[] uvs = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        Corner[] corners = [.. uvs.Select(uv => new Corner(uv * 100f, uv))];
        int head = Content.Sprite("hero/hero#head").Id;
        Rect ink = atlas.Find(head, 1f)!.Ink;

        // The second starts at another corner, which takes it down the general path.
        batch.Fill([Starting(0), Starting(1)], Letterbox.Fit(new PixelSize(1080, 1920)));

        Assert.Equal(2, batch.QuadCount);
        // Guards the check below: were the ink nearly the whole sprite, an uncut quad would pass
        // too.
        Assert.InRange(ink.Width * ink.Height, 0.05f, 0.7f);
        Assert.All(batch.Vertices.Take(8).Chunk(4), quad =>
        {
            Rect bounds = Rect.Holding(quad[0].Position, quad[1].Position, quad[2].Position, quad[3].Position);
            Assert.InRange((bounds.Min - ink.Min * 100f).Length() + (bounds.Max - ink.Max * 100f).Length(), 0f, 0.01f);
        });

        // Only the last index wraps, so i may be 0 or 1; 1 gives the corners 1, 2, 3, 0.
        Quad Starting(int i) => new(corners[i], corners[i + 1], corners[i + 2], corners[(i + 3) % 4], head, uint.MaxValue, 1f);
    }

    private static Rect ToRect(PixelRect rect) => new(rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height);
}
