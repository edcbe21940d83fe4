/*
 * Tests triggers, overlaps and movers by placing circles of radius 1 along the x axis. Listeners
 * write what they are told to the shared list, which each assertion compares and then empties, so
 * the next one sees only later events.
 */
using Marvek.Kelvane.Engine.Physics;

namespace Marvek.Kelvane.Tests.Engine.Physics;

/// <summary>Triggers, overlap queries and movers in the x-y plane.</summary>
public sealed class Physics2DTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATriggerReportsEachVisitOnceWithExitsBeforeEntries(bool isResting)
    {
        Collider2D body = Body(-10f);
        Trigger("a", -3.9f, isResting);
        Trigger("b", 0.1f, isResting);

        // On the same cell of the grid as "a", which wraps round.
        Trigger("far", -3.9f + 256f, isResting);

        // Two circles of radius 1 touch within 2 units. At -5.8 the body is 1.9 from "a", at -4 it
        // is still inside and nothing new is told, and at -1 it is 2.9 from "a" but 1.1 from "b".
        MoveTo(body, -5.8f);
        MoveTo(body, -4f);
        AssertSeen("enter a");
        MoveTo(body, -1f);
        AssertSeen("exit a", "enter b");
    }

    [Fact]
    public void ATriggerThatIsTakenAwayTellsNobodyElseAndCountsAsNewWhenItComesBack()
    {
        // Both bodies lie within reach, but the listener hides the pick-up on the first entry, so
        // the second body must not be reported, nor an exit.
        Body(0f);
        Body(0.5f);
        SceneObject pickup = Root.AddChild("pick-up");
        pickup.Add(new Trigger2D(new Listener("pick-up", Seen, () => pickup.SetActive(false)), 1f) { IsResting = true });

        Advance(0.1f);
        AssertSeen("enter pick-up");
        pickup.SetActive(true);
        Advance(0.1f);
        AssertSeen("enter pick-up");
    }

    [Fact]
    public void AnOverlapFindsTheBodiesThatTouchOnItsLayers()
    {
        // The circle's 3 and a body's 1 make a reach of 4: the body at 4 just touches, the one at
        // 4.1 does not, and the one at 1 is on another layer.
        Collider2D[] bodies = [Body(4f), Body(4.1f), Body(0f), Body(1f, layers: 2)];

        Assert.Equal([bodies[0], bodies[2]], Physics2D.Current.OverlapCircle(Vector2.Zero, 3f, layerMask: 1));
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 6f)]
    public void AMoverStopsAtASolidBody(bool isSolid, float reached)
    {
        Collider2D body = Body(0f);
        Body(5f).IsSolid = isSolid;
        var mover = new Mover2D(body);

        // Sixty steps of 0.1 cover 6 units. A solid body at 5 stops the mover at 3, where the two
        // radii meet.
        for (int step = 0; step < 60; step++)
        {
            mover.Move(new Vector3(0.1f, 0f, 0f));
        }

        Assert.Equal(reached, body.Centre.X, 0.01f);
    }

    private Collider2D Body(float x, int layers = 1) => At(x).Add(new Collider2D { Radius = 1f, Layers = layers });

    private void Trigger(string name, float x, bool isResting) =>
        At(x).Add(new Trigger2D(new Listener(name, Seen), 1f) { IsResting = isResting });

    private SceneObject At(float x) => Root.AddChild(new SceneObject("thing") { LocalPosition = Vector3.UnitX * x });

    private void MoveTo(Collider2D body, float x)
    {
        body.Owner.Position = Vector3.UnitX * x;
        // Setting the position reports nothing by itself; six frames are stepped so that the
        // triggers get to look.
        Advance(0.1f);
    }

    private sealed class Listener(string name, List<string> seen, Action? entered = null) : ITriggerListener
    {
        public void OnTriggerEnter(Collider2D other)
        {
            seen.Add($"enter {name}");
            entered?.Invoke();
        }

        public void OnTriggerExit(Collider2D other) => seen.Add($"exit {name}");
    }
}
