/*
 * Tests when hooks, routines, scene changes and faults take effect within a frame. A probe writes
 * each hook it gets to the shared list, and the tests step the app and compare the list, which is
 * emptied by each comparison. Changes such as destroying an object or loading a scene are asked
 * for first and take effect in a later step, so the checks on both sides of a step matter.
 */
using Marvek.Kelvane.Engine.Entities;

namespace Marvek.Kelvane.Tests.Engine.Scenes;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        Probe probe = Root.AddChild("a").Add(new Probe(Seen));
        probe.Owner.Tween(0f, _ => Seen.Add("tween"));
        probe.Delay(0f, () => Seen.Add("call"));
        probe.Run(Routine());
        // Destroying only marks the object: it still exists until the step ends, and gets all its
        // frame hooks before "off" and "destroyed".
        probe.Owner.Destroy();
        // The simulation phase reaches the probe only because it is added as a system here; the
        // other tests see no "simulation" line.
        App.World.AddSystems(probe);
        Root.AddChild(new Canvas("Screen")).Tappable("Button", 100f, 100f).OnClick(() => Seen.Add("click"));
        App.Input.Press(Screen.Bounds.Centre);
        App.Input.Release(Screen.Bounds.Centre);
        AssertSeen("a created", "a on");
        Assert.True(probe.Exists());

        // Physics runs in steps of 0.02 s, so a frame of 0.04 s holds two.
        App.Step(0.04f);

        AssertSeen(
            "click", "a first", "a physics", "a physics", "a frame", "routine", "call", "tween", "a simulation", "a late",
            "a off", "a destroyed");
        Assert.False(probe.Exists());
        Assert.DoesNotContain(probe.Owner, Root.Children);

        IEnumerator<Wait> Routine()
        {
            yield return Wait.NextFrame;
            Seen.Add("routine");
        }
    }

    [Fact]
    public void ALongFrameIsCapped()
    {
        Root.AddChild("a").Add(new Probe(Seen));
        // Five seconds are cut to 0.1 s, which gives 0.1 / 0.02 = 5 physics steps instead of 250.
        App.Step(5f);
        Assert.Equal(0.1f, Time.Delta);
        Assert.Equal(5, Seen.Count(line => line == "a physics"));
    }

    [Fact]
    public void ATemplateRunsNoHookUntilItIsWholeAndAHiddenPartWaitsForItsActivation()
    {
        SceneObject made = new Template("a", root =>
        {
            root.Add(new Probe(Seen));
            // Hidden before the template is whole, so its creation hook is put off too, until it
            // is first activated.
            root.AddChild("b").Add(new Probe(Seen)).Owner.SetActive(false);
            Seen.Add("whole");
        }).Instantiate();
        AssertSeen("whole", "a created", "a on");

        SceneObject hidden = made.Children[0];
        hidden.SetActive(true);
        // A frame of zero length still runs the frame and late hooks, but no physics step.
        App.Step(0f);
        AssertSeen("b created", "b on", "a first", "b first", "a frame", "b frame", "a late", "b late");

        // Created and first come once in a lifetime, so going off and on again brings back
        // neither.
        hidden.SetActive(false);
        hidden.SetActive(true);
        App.Step(0f);
        AssertSeen("b off", "b on", "a frame", "b frame", "a late", "b late");
    }

    [Fact]
    public void AnObjectThatHidesItselfWhenCreatedIsNotActivated()
    {
        // Hiding itself inside the creation hook holds back "on", and as it was never on, no "off"
        // follows.
        Root.AddChild("a").Add(new Probe(Seen) { Created = owner => owner.SetActive(false) });
        App.Step(Frame);
        AssertSeen("a created");
    }

    [Fact]
    public void AFailingHookIsReportedAndTheFrameGoesOn()
    {
        // Start disposes the app made by the constructor, so Root below belongs to the new one,
        // which reports faults instead of throwing them.
        Start(throwOnFault: false).Faulted += exception => Seen.Add(exception.Message);
        // The probes get lists of their own, so that only the message and the second object's
        // action land in the shared one.
        Root.AddChild("a").Add(new Probe([]) { Framed = () => throw new InvalidOperationException("boom") });
        Root.AddChild("b").Add(new Probe([]) { Framed = () => Seen.Add("b") });
        App.Step(Frame);
        AssertSeen("boom", "b");
        Assert.Equal(1, App.FaultCount);
    }

    [Fact]
    public void ASingleLoadReplacesAllButWhatIsKeptAndAnAdditiveOneComesAndGoes()
    {
        // A scene's build index is its place in this list, and the first step loads scene 0.
        Start(true, new("first", root => root.AddChild("kept")), new("second", _ => { }), new("extra", _ => { }));
        App.Step(Frame);
        SceneObject first = Root, kept = Root.Children[0];
        kept.KeepAcrossScenes();
        SceneOperation load = App.Scenes.Load(1, SceneMode.Single);
        App.Scenes.Load(2, SceneMode.Additive);
        // A load is only queued when asked for; the next step carries out both.
        Assert.False(load.IsDone);

        App.Step(Frame);
        // The kept object was a child of the first scene's root, yet it must outlive that root.
        Assert.True(load.IsDone && kept.IsActive && first.IsDestroyed);
        Assert.Equal([1, 2], App.Scenes.Loaded.Select(scene => scene.BuildIndex));

        App.Scenes.Unload(App.Scenes.Loaded[1]);
        App.Step(Frame);
        Assert.Equal(1, Assert.Single(App.Scenes.Loaded).BuildIndex);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlace()
    {
        SceneObject parent = Root.AddChild("parent"), child = Root.AddChild("child");
        (parent.Position, parent.Rotation, parent.LocalScale) = (new Vector3(5, 0, 0), Geometry.Yaw(90), new Vector3(2));
        child.Position = new Vector3(9, 0, 0);
        child.SetParent(parent);
        // The child is 4 units along x from the parent. Undoing the quarter turn puts that along
        // z, and undoing the scale of 2 halves it: (0, 0, 2).
        Assert.Equal(0f, Vector3.Distance(new Vector3(0, 0, 2), child.LocalPosition), 1e-4f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(9, 0, 0), child.Position), 1e-4f);
        // The child had no rotation of its own, so it must still face along z in the world
        // although its parent is turned.
        Assert.Equal(1f, child.Forward.Z, 1e-4f);
    }

    /// <summary>
    /// Notes each hook under its owner's name, and then runs the optional action, so that a test
    /// can hide the owner or throw from inside a hook.
    /// </summary>
    private sealed class Probe(List<string> seen) : Behaviour, IEntitySystem
    {
        public Action<SceneObject>? Created { get; init; }
        public Action? Framed { get; init; }

        public void Update() => Note("simulation");

        protected override void OnCreated()
        {
            Note("created");
            Created?.Invoke(Owner);
        }

        protected override void OnFrame()
        {
            Note("frame");
            Framed?.Invoke();
        }

        protected override void OnActivated() => Note("on");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnPhysicsStep() => Note("physics");

        protected override void OnLateFrame() => Note("late");

        protected override void OnDeactivated() => Note("off");

        protected override void OnDestroyed() => Note("destroyed");

        private void Note(string hook) => seen.Add($"{Owner.Name} {hook}");
    }
}
