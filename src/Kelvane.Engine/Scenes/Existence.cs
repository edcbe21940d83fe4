using System.Diagnostics.CodeAnalysis;

namespace Marvek.Kelvane.Engine.Scenes;

/// <summary>Reads a reference to something destroyed as missing.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Behaviour? behaviour) => behaviour is { IsDestroyed: false };
}
