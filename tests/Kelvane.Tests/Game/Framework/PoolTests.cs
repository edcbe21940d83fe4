/*
 * Exercises the reuse of scene objects and the small helpers that end or share them: SimplePool,
 * the effect, destructor and disabler components, Singleton and Yielders. Objects come from
 * templates, either through the pool or by Instantiate, and the tests move time on with the
 * driver's Step and Advance. Reuse is checked by reference, since a fresh object from the same
 * template would look alike.
 */
using Marvek.Kelvane.Game.Framework.Props;

namespace Marvek.Kelvane.Tests.Game.Framework;

public sealed class PoolTests : IDisposable
{
    private static readonly Template Plain = new("Plain", _ => { });

    private readonly GameDriver game = new(scenes: []);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Parked_objects_come_back_oldest_first_and_only_once()
    {
        SceneObject first = SimplePool.Spawn(Plain), second = SimplePool.Spawn(Plain);
        second.SetParent(SceneManager.Current.ActiveRoot);
        SimplePool.Despawn(second);
        // The second Despawn of the same object adds nothing, so the pool holds 2 and not 3. Being
        // parked first, this object is also the first to come back.
        SimplePool.Despawn(second);
        SimplePool.Despawn(first);
        Assert.Equal(2, SimplePool.GetStackCount(Plain));
        Assert.Same(PrefabStorage.Instance.Owner, second.Parent);

        Assert.Same(second, SimplePool.Spawn(Plain, Vector3.One, Quaternion.Identity));
        Assert.Equal((true, Vector3.One), (second.IsActive, second.Position));
        Assert.Same(first, SimplePool.Spawn(Plain));
    }

    [Fact]
    public void Destroyed_objects_are_never_handed_out_and_those_in_use_outlive_their_pool()
    {
        SceneObject[] parked = SimplePool.Preload(Plain, 3);
        // Destroyed while parked, so the next spawn has to pass over it and hand out parked[1].
        parked[0].DestroyNow();
        Assert.Same(parked[1], SimplePool.Spawn(Plain));

        // Now parked[1] is in use and parked[2] is still parked, so the latter alone goes down
        // with the pool. A later spawn from the same template still works.
        SimplePool.DestroyAllPool();
        SceneObject fresh = SimplePool.Spawn(Plain);
        game.Step();

        Assert.Equal((true, false, true), (parked[1].Exists(), parked[2].Exists(), fresh.Exists()));
    }

    [Fact]
    public void A_finished_effect_returns_to_its_pool_or_is_destroyed_when_it_has_none()
    {
        var effect = new Template<FxController>("Effect", root => root.Add(new FxController { TimeDelayDespawn = 1f }));
        FxController pooled = SimplePool.Spawn(effect), loose = effect.Instantiate();

        game.Advance(0.9f);
        Assert.Equal(0, SimplePool.GetStackCount(effect));
        // 0.9 + 0.2 = 1.1 seconds, past the delay of 1. The spawned effect is parked for reuse,
        // while the one made by Instantiate has no pool and is destroyed.
        game.Advance(0.2f);

        Assert.False(loose.Exists());
        Assert.Same(pooled, SimplePool.Spawn(effect));
    }

    [Fact]
    public void On_a_second_activation_the_destructor_starts_afresh_and_the_disabler_does_not()
    {
        SceneObject destructed = Plain.Instantiate().Add(new AutoDestructor { TimeDestroy = 2f }).Owner;
        SceneObject disabled = Plain.Instantiate().Add(new AutoDisabler()).Owner;
        game.Advance(1.5f);
        foreach (SceneObject sceneObject in new[] { destructed, disabled })
        {
            sceneObject.SetActive(false);
            sceneObject.SetActive(true);
        }

        // The destructor has now been active for 3 seconds in all but for 1.5 since its second
        // activation, short of its 2. One second more makes 2.5, and it goes, while the disabler's
        // object stays active.
        game.Advance(1.5f);
        Assert.True(destructed.IsActive);
        game.Advance(1f);
        Assert.Equal((false, true), (destructed.IsActive, disabled.IsActive));
    }

    [Fact]
    public void A_second_single_instance_destroys_itself()
    {
        Assert.Null(Only.Resolve());
        Only first = Plain.Instantiate().Add(new Only());
        Only second = Plain.Instantiate().Add(new Only());
        game.Step();

        Assert.False(second.Exists());
        Assert.Same(first, Only.Instance);
    }

    [Fact]
    public void Waits_are_shared_to_the_hundredth()
    {
        // Durations are rounded, not cut off: 0.125 lies halfway and goes down to 0.12, and 0.126
        // goes up to 0.13.
        Assert.Same(Yielders.Get(0.12f), Yielders.Get(0.125f));
        Assert.Equal(0.13f, Yielders.Get(0.126f).Duration);
    }

    private sealed class Only : Singleton<Only>;
}
