/*
 * Checks routines, delayed calls, tweens and sequences by stepping the engine's clock by hand.
 * Callbacks add words to Seen, and AssertSeen compares what came since the last check, so an empty
 * call means that nothing new happened. The order of advancing and checking is therefore part of
 * what a test states.
 */
namespace Marvek.Kelvane.Tests.Engine.Timing;

public sealed class TimingTests : EngineTest
{
    private readonly Plain host;

    public TimingTests() => host = Root.AddChild("host").Add(new Plain());

    [Fact]
    public void RoutinesStartAtOnceAndThoseDueTogetherResumeInStartOrder()
    {
        host.Run(Steps("a", 1f));
        host.Run(Steps("b", 0.99f));
        AssertSeen("a began", "b began");
        // Both waits run out between frames 59 and 60. Though b is due sooner, both resume in the
        // same frame, so a goes first.
        Advance(59 * Frame);
        AssertSeen();
        Advance(Frame);
        AssertSeen("a ended", "b ended");
    }

    [Fact]
    public void DeactivationEndsRoutinesButOnlyDestructionEndsCallsAndTweens()
    {
        host.Run(Steps("a", 0.5f));
        host.Owner.SetActive(false);
        // Started while the owner is inactive, b does not even reach its first line, and
        // reactivating revives neither routine.
        host.Run(Steps("b", 0.5f));
        host.Owner.SetActive(true);
        Advance(1f);
        AssertSeen("a began");

        // The 0.5 second pair finishes while the owner is inactive; the 2 second pair is cut off
        // by the destruction after one second.
        foreach (float seconds in (float[])[0.5f, 2f])
        {
            host.Delay(seconds, () => Seen.Add("call"));
            host.Owner.TweenScale(2f, seconds).Then(() => Seen.Add("tween"));
        }

        host.Owner.SetActive(false);
        Advance(1f);
        host.Owner.Destroy();
        Advance(2f);
        AssertSeen("call", "tween");
    }

    [Fact]
    public void TheTimeScaleStopsGameTimeAndSuspensionStopsEverything()
    {
        host.Delay(0.1f, () => Seen.Add("scaled"));
        host.Owner.TweenScale(2f, 0.1f).Unscaled().Then(() => Seen.Add("unscaled"));
        App.IsSuspended = true;
        Advance(1f);
        AssertSeen();

        (App.IsSuspended, Time.Scale) = (false, 0f);
        Advance(1f);
        AssertSeen("unscaled");
    }

    [Fact]
    public void ATweenReadsItsStartAfterItsDelayAndAYoyoComesBack()
    {
        float value = 0f;
        host.Owner.Tween(() => value, next => value = next, 10f, 1f).Eased(Ease.Linear).After(1f).Loop(2, yoyo: true);
        value = 2f;
        // In half-second steps: the delay holds 2 twice, then 2 to 10 passes 6, turns at 10 and
        // returns through 6 to 2, where it stays. A start read too early would be 0.
        foreach (float expected in (float[])[2f, 2f, 6f, 10f, 6f, 2f, 2f])
        {
            Advance(0.5f);
            Assert.Equal(expected, value, 1e-3f);
        }
    }

    [Fact]
    public void ASequenceThatOneOfItsCallsStopsGoesNoFurther()
    {
        SceneObject owner = Root.AddChild("a");
        owner.Sequence().Call(() => Seen.Add("first")).Call(owner.StopTweens).Call(() => Seen.Add("second"))
            .Then(() => Seen.Add("end"));
        Advance(0.1f);
        AssertSeen("first");
    }

    [Fact]
    public void ASequencePlaysEveryStepInOrderEvenInOneLongFrame()
    {
        SceneObject owner = host.Owner;
        owner.Sequence()
            .Append(owner.TweenScale(2f, 0.02f))
            .Call(() => Seen.Add($"{owner.LocalScale.X}"))
            .Pause(0.02f)
            .Append(owner.TweenScale(3f, 0.02f))
            .Join(owner.TweenLocalPosition(Vector3.UnitX, 0.03f))
            .Then(() => Seen.Add($"{owner.LocalScale.X} {owner.LocalPosition.X}"));
        // One frame of 0.1 outlasts all the steps, 0.02 + 0.02 + 0.03. The joined move is longer
        // than the scale beside it, so an X of 1 shows that the end waited for both.
        App.Step(0.1f);
        Advance(1f);
        AssertSeen("2", "3 1");
    }

    private IEnumerator<Wait> Steps(string name, float seconds)
    {
        Seen.Add($"{name} began");
        yield return Wait.Seconds(seconds);
        Seen.Add($"{name} ended");
    }
}
