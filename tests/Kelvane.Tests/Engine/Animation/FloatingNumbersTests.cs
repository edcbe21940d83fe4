namespace Marvek.Kelvane.Tests.Engine.Animation;

/// <summary>Damage numbers in a crowd: repeats that would cover each other merge, and one object is kept readable.</summary>
public sealed class FloatingNumbersTests : EngineTest
{
    private const float Apart = 8f;

    /// <summary>The opacity of a number over the area kept clear, and away from it.</summary>
    private const uint Faint = 38, Whole = 255;

    [Theory]
    [InlineData(true, 12, 0f, 0f, 0f, 1)]
    [InlineData(true, 12, 0.5f, 0.3f, 0.1f, 1)]
    [InlineData(true, 12, 3f, 0f, 0f, 2)]
    [InlineData(true, 12, 0f, 2f, 0f, 2)]
    [InlineData(true, 13, 0f, 0f, 0f, 2)]
    [InlineData(true, 12, 0f, 0f, 0.4f, 2)]
    [InlineData(false, 12, 0f, 0f, 0f, 2)]
    public void ARepeatIsLeftOutOnlyWhereItWouldCoverAFreshOne(
        bool mergesRepeats, int second, float x, float z, float later, int shown)
    {
        var numbers = Root.AddChild("Numbers").Add(new FloatingNumbers { MergesRepeats = mergesRepeats });
        numbers.Spawn(Vector3.Zero, 12, Color.White);
        Advance(later);
        numbers.Spawn(new Vector3(x, 0f, z), second, Color.White);

        Assert.Equal(shown, numbers.Recent.Count());
    }

    [Fact]
    public void NumbersFadeOverTheAreaKeptClearWhereverItsObjectGoes()
    {
        var numbers = Root.AddChild("Numbers").Add(new FloatingNumbers());
        SceneObject hero = Root.AddChild("Hero");
        numbers.KeepClear(hero, new Rect(-1f, -1f, 1f, 2f));
        numbers.Spawn(Vector3.Zero, 7, Color.White);
        numbers.Spawn(Vector3.UnitX * Apart, 9, Color.White);
        Assert.Equal((Near: Faint, Far: Whole), Brightest());

        hero.Position = Vector3.UnitX * Apart;
        Assert.Equal((Near: Whole, Far: Faint), Brightest());

        hero.Destroy();
        Advance(Frame);
        Assert.Equal((Near: Whole, Far: Whole), Brightest());
    }

    // The most opaque piece of the number at the start, and of the one set apart.
    private (uint Near, uint Far) Brightest()
    {
        Quad[] quads = Draw();
        float middle = Camera.Main.WorldToScreen(Vector3.UnitX * Apart / 2f).X;
        uint Alpha(bool isNear) => quads.Where(quad => quad.Bounds.Centre.X < middle == isNear).Max(quad => quad.Color >> 24);
        return (Alpha(isNear: true), Alpha(isNear: false));
    }
}
