/*
 * Keeps one list per hook, so that a pass skips behaviours whose type leaves that hook to
 * Behaviour. Add appends and Remove only blanks entries; Run closes the blanks before it walks a
 * list, RunLateFrame those of the draw list. Run also starts waiting newcomers first, which Draw
 * does not. Lists, gap counts and each behaviour's slots must change together.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Scenes;

/// <summary>A behaviour's place in each hook list, counted from 1; 0 where it is not listed.</summary>
[InlineArray(HookRunner.ListCount)]
internal struct HookSlots
{
    private int first;
}

/// <summary>Calls the per-frame hooks of running behaviours, in the order in which they became active.</summary>
internal sealed class HookRunner(App app)
{
    public const int ListCount = 4;
    private const int Physics = 0, Frame = 1, Late = 2, Drawn = 3;

    /// <summary>
    /// The order must match Physics, Frame and Late, since FindOverrides answers in this order and
    /// adds Drawn last. A name that GetMethod does not find counts as overridden, because null also
    /// differs from Behaviour.
    /// </summary>
    private static readonly string[] HookNames = ["OnPhysicsStep", "OnFrame", "OnLateFrame"];
    private static readonly ConcurrentDictionary<Type, bool[]> OverriddenHooks = new();

    private readonly List<Behaviour?>[] lists = [[], [], [], []];
    private readonly int[] gaps = new int[ListCount];
    private readonly Queue<Behaviour> unstarted = new();

    /// <summary>
    /// The behaviour must not be listed already: a second Add would overwrite its slots, and Remove
    /// could not reach the first entries.
    /// </summary>
    public void Add(Behaviour behaviour)
    {
        if (!behaviour.HasStarted)
        {
            unstarted.Enqueue(behaviour);
        }

        bool[] overridden = OverriddenHooks.GetOrAdd(behaviour.GetType(), FindOverrides);
        for (int hook = 0; hook < ListCount; hook++)
        {
            if (overridden[hook])
            {
                lists[hook].Add(behaviour);
                behaviour.Slots[hook] = lists[hook].Count;
            }
        }
    }

    public void Remove(Behaviour behaviour)
    {
        for (int hook = 0; hook < ListCount; hook++)
        {
            if (behaviour.Slots[hook] > 0)
            {
                // Blanking keeps the other slots valid and lets a Run in progress go on by index.
                lists[hook][behaviour.Slots[hook] - 1] = null;
                behaviour.Slots[hook] = 0;
                gaps[hook]++;
            }
        }
    }

    public void RunPhysicsStep() => Run(Physics, static (behaviour, _) => behaviour.RunPhysicsStep());

    public void RunFrame() => Run(Frame, static (behaviour, _) => behaviour.RunFrame());

    public void RunLateFrame()
    {
        Run(Late, static (behaviour, _) => behaviour.RunLateFrame());

        // An application that is never drawn must not gather gaps.
        if (gaps[Drawn] > lists[Drawn].Count / 2)
        {
            // With 5 entries the limit is 5 / 2 = 2, so a third gap leads here.
            CloseGaps(Drawn);
        }
    }

    public void Draw(WorldPainter painter)
    {
        foreach (Behaviour? behaviour in lists[Drawn])
        {
            if (behaviour is not null)
            {
                app.Guard(static (renderer, target) => renderer.RunDraw(target), (Renderer)behaviour, painter);
            }
        }
    }

    private static bool[] FindOverrides(Type type) =>
    [
        .. HookNames.Select(name =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Behaviour)),
        type.IsSubclassOf(typeof(Renderer)),
    ];

    private void Run(int hook, Action<Behaviour, int> call)
    {
        StartNewcomers();
        CloseGaps(hook);
        List<Behaviour?> list = lists[hook];
        // The count is taken once, so what a hook adds to this list waits for the next pass.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (list[i] is { } behaviour)
            {
                app.Guard(call, behaviour, 0);
            }
        }
    }

    private void StartNewcomers()
    {
        while (unstarted.TryDequeue(out Behaviour? behaviour))
        {
            // One that is not running is dropped, and its next Add queues it again; one queued
            // twice starts once.
            if (behaviour is { IsRunning: true, HasStarted: false })
            {
                behaviour.HasStarted = true;
                app.Guard(static (target, _) => target.RunFirstFrame(), behaviour, 0);
            }
        }
    }

    private void CloseGaps(int hook)
    {
        if (gaps[hook] == 0)
        {
            return;
        }

        List<Behaviour?> list = lists[hook];
        list.RemoveAll(static behaviour => behaviour is null);
        for (int i = 0; i < list.Count; i++)
        {
            // In [A, null, C], C goes from slot 3 to 2; with the old slot, Remove would miss its
            // entry.
            list[i]!.Slots[hook] = i + 1;
        }

        gaps[hook] = 0;
    }
}
