using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Engine.Input;
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Engine.Scenes;
using Marvek.Kelvane.Engine.Timing;
using Marvek.Kelvane.Engine.Ui;

namespace Marvek.Kelvane.Engine;

/// <summary>One running application: it owns all state and advances it a frame at a time, with or without a window.</summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    private static App? current;

    private readonly AppOptions options;
    private readonly IHostService[] hostServices;
    private readonly InstanceTable instances = new();
    private readonly WorldPainter worldPainter = new();
    private bool isDisposed;

    /// <summary>Starts an application on this thread. Its first scene is built in its first frame.</summary>
    public App(AppOptions options)
    {
        this.options = options;
        current = this;
        hostServices = [.. options.Services.OfType<IHostService>()];
        Random = new Random(options.Seed);
        Hooks = new HookRunner(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this, options.Scenes);
        Interface = new UiSystem(this);
        if (options.Scenes.Count > 0)
        {
            Scenes.Load(0, SceneMode.Single);
        }
    }

    /// <summary>Raised when a hook, routine or callback threw and the frame went on without it.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>The application that this thread runs. Worker threads have none.</summary>
    public static App Current => current ?? throw new InvalidOperationException("No application runs on this thread.");

    public ContentLibrary Content => options.Content;
    public TimeProvider Clock => options.Clock;
    public IReadOnlyDictionary<string, Template> Resources => options.Resources;
    public SceneManager Scenes { get; }
    public UiSystem Interface { get; }
    public InputState Input { get; } = new();
    public Camera Camera { get; } = new();
    public AudioMixer Audio { get; } = new();
    public Physics2D Physics2D { get; } = new();
    public EntityWorld World { get; } = new();
    public Device Device { get; } = new();
    public int FaultCount { get; private set; }
    public bool IsInBackground { get; private set; }

    /// <summary>While set the game stands still, as behind a full-screen advert; only input and host services go on.</summary>
    public bool IsSuspended { get; set; }

    internal FrameClock FrameClock { get; } = new();
    internal Random Random { get; }
    internal HookRunner Hooks { get; }
    internal Scheduler Scheduler { get; }

    /// <summary>The host's service or the published instance of a type.</summary>
    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in the running application.");

    /// <summary>As <see cref="Get{T}"/>, but null when there is none or it was destroyed.</summary>
    public static T? Find<T>() where T : class
    {
        App app = Current;
        if (app.instances.Get<T>() is { } instance)
        {
            return instance is Behaviour { IsDestroyed: true } ? null : instance;
        }

        foreach (object service in app.options.Services)
        {
            if (service is T match)
            {
                app.instances.Set(match);
                return match;
            }
        }

        return null;
    }

    /// <summary>Makes an object the one that <see cref="Get{T}"/> answers with.</summary>
    public static void Publish<T>(T? instance) where T : class => Current.instances.Set(instance);

    /// <summary>The application's one object of a type, made on first use: the home of what would be static state.</summary>
    public static T Shared<T>() where T : class, new()
    {
        InstanceTable instances = Current.instances;
        return instances.Get<T>() ?? instances.Set(new T())!;
    }

    /// <summary>Runs one frame, all but its drawing.</summary>
    public void Step(float elapsedSeconds)
    {
        current = this;
        FrameClock.Advance(elapsedSeconds, IsSuspended);
        Interface.Dispatch(Input);
        if (!IsSuspended)
        {
            StepGame();
        }

        Scenes.FlushDestroyed();
        Camera.Track();
        foreach (IHostService service in hostServices)
        {
            Guard(static (target, delta) => target.Tick(delta), service, FrameClock.UnscaledDelta);
        }
    }

    /// <summary>Fills the list with what the screen shows now. Drawing never changes the game.</summary>
    public void Draw(DrawList list)
    {
        current = this;
        list.Clear(Camera.Background);
        worldPainter.Begin(list, Camera);
        Hooks.Draw(worldPainter);
        Interface.Draw(list);
        list.Sort();
    }

    /// <summary>Tells the application that its window was minimised or restored.</summary>
    public void SetInBackground(bool isInBackground)
    {
        if (IsInBackground == isInBackground)
        {
            return;
        }

        current = this;
        IsInBackground = isInBackground;
        Input.CancelPointer();
        foreach (Behaviour behaviour in Scenes.FindAll<Behaviour>())
        {
            Guard(static (target, paused) => target.NotifyPaused(paused), behaviour, isInBackground);
        }

        foreach (IHostService service in hostServices)
        {
            Guard(isInBackground ? service.OnBackground : service.OnForeground);
        }
    }

    /// <summary>Runs a callback so that its failure is reported and the frame goes on.</summary>
    public void Guard(Action action) => Guard(static (target, _) => target(), action, 0);

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        foreach (IHostService service in hostServices)
        {
            service.Dispose();
        }

        if (current == this)
        {
            current = null;
        }
    }

    internal void Guard<TTarget, TArgument>(Action<TTarget, TArgument> action, TTarget target, TArgument argument)
    {
        try
        {
            action(target, argument);
        }
        catch (Exception exception) when (!options.ThrowOnFault)
        {
            FaultCount++;
            Faulted?.Invoke(exception);
        }
    }

    private void StepGame()
    {
        Scenes.ApplyPendingLoads();
        World.RunInitializationStep();
        while (FrameClock.TakePhysicsStep())
        {
            Hooks.RunPhysicsStep();
            Physics2D.Step(this);
        }

        Hooks.RunFrame();
        Scheduler.Run();
        World.RunSimulationStep(this);
        Hooks.RunLateFrame();
        Scheduler.RunEndOfFrame();
    }
}
