using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Scenes;

namespace Marvek.Kelvane.Engine;

/// <summary>Everything that an application is given from outside.</summary>
public sealed record AppOptions
{
    public required ContentLibrary Content { get; init; }
    public int Seed { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The scenes by build index; the first one opens at start.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>Templates that are looked up by resource path.</summary>
    public IReadOnlyDictionary<string, Template> Resources { get; init; } = new Dictionary<string, Template>();

    /// <summary>What the host provides, found by type with <see cref="App.Get{T}"/>.</summary>
    public object[] Services { get; init; } = [];

    /// <summary>Lets an exception in a hook end the run, as tests and tools want.</summary>
    public bool ThrowOnFault { get; init; }
}

/// <summary>A host's service that works between frames and follows the application's life.</summary>
public interface IHostService : IDisposable
{
    /// <summary>Called after every frame, also while the game is suspended.</summary>
    void Tick(float realDelta);

    void OnBackground()
    {
    }

    void OnForeground()
    {
    }
}
