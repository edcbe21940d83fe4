/*
 * Checks what the app puts in a draw list: one test places sprites and reads back the order of
 * their names, the other steps the clock and compares a rig's quads from one draw to the next.
 */
namespace Marvek.Kelvane.Tests.Engine.Drawing;

public sealed class WorldDrawingTests : EngineTest
{
    [Fact]
    public void SpritesSortByLayerThenOrderThenDepthAndThoseOutOfViewAreCulled()
    {
        // The layer outranks the order: with -5 the gem still comes after the key, whose order is
        // 1.
        Put("icons/gem", SortLayer.Effect, -5, z: 5f);
        Put("icons/key", SortLayer.Actor, 1, z: 5f);
        Put("icons/star", SortLayer.Actor, -999, z: -1f);
        // Same layer and order as the star, so the depth decides: z 1 is drawn before z -1.
        Put("icons/coin", SortLayer.Actor, -999, z: 1f);
        // Only the depth of 30 sets it apart from the key, and it is missing from the expected
        // names.
        Put("icons/lock", SortLayer.Actor, 0, z: 30f);
        Assert.Equal(
            ["icons/coin", "icons/star", "icons/key", "icons/gem"],
            Draw().Select(quad => App.Content.Sprites[quad.SpriteId].Name));
    }

    [Fact]
    public void ARigFollowsItsParametersAndMovesWithTheClock()
    {
        Animator hero = Root.AddChild("hero").Add(new RigRenderer(Assets.Rig("hero/hero"))).Animator;
        hero.SetBool("isRunning", true);
        hero.SetTrigger("isAttack");
        Assert.Equal("run", hero.CurrentClip);

        Quad[] before = Draw();
        Advance(0.15f);
        Quad[] after = Draw();
        Assert.NotEqual(before, after);

        hero.Speed = 0f;
        Advance(0.15f);
        Assert.Equal(after, Draw());

        hero.SetTrigger("isDead");
        hero.SetBool("isRunning", false);
        Assert.Equal("dead", hero.CurrentClip);
    }

    private void Put(string sprite, SortLayer layer, int order, float z) =>
        Root.AddChild(sprite).Add(new SpriteRenderer(Assets.Sprite(sprite)) { Layer = layer, Order = order })
            .Owner.Position = new Vector3(0f, 0f, z);
}
