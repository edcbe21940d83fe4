namespace Marvek.Kelvane.Engine.Scenes;

/// <summary>A scene that can be loaded: its name and the function that fills its root.</summary>
public sealed record SceneDefinition(string Name, Action<SceneObject> Build);

/// <summary>A loaded scene.</summary>
public sealed record Scene(int BuildIndex, SceneObject Root);

/// <summary>Whether a scene replaces the loaded ones or joins them.</summary>
public enum SceneMode
{
    Single,
    Additive,
}

/// <summary>A load or unload that was asked for; it is carried out at the start of the next frame.</summary>
public sealed class SceneOperation
{
    public bool IsDone { get; internal set; }
}
