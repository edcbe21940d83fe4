using Marvek.Kelvane.Engine.Scenes;

namespace Marvek.Kelvane.Engine.Drawing;

/// <summary>Which plane of the world faces the player.</summary>
public enum ViewPlane
{
    /// <summary>The x-z plane; height lifts things up the screen.</summary>
    Ground,

    /// <summary>The x-y plane; z is not shown.</summary>
    Upright,
}

/// <summary>The one real camera: a flat view of the world that shows what the active virtual camera asks for.</summary>
public sealed class Camera
{
    /// <summary>How far one unit of height moves a thing up the ground plane.</summary>
    public const float Lift = 0.7f;

    public static Camera Main => App.Current.Camera;

    public ViewPlane Plane { get; set; }

    /// <summary>The point of the plane in the middle of the screen.</summary>
    public Vector2 Focus { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 20f;

    public Color Background { get; set; } = Color.Hex(0x221a3a);

    /// <summary>Screen units per world unit.</summary>
    public float Zoom => Screen.Height / 2f / Size;

    /// <summary>The part of the plane that is on screen.</summary>
    public Rect View => Rect.Around(Focus, Screen.Size / Zoom);

    internal VirtualCamera? Director { get; set; }

    /// <summary>Flattens a point or a direction onto the plane.</summary>
    public Vector2 ToPlane(Vector3 world) => new(world.X, Plane == ViewPlane.Ground ? world.Z + world.Y * Lift : world.Y);

    public Vector2 WorldToScreen(Vector3 world) => (ToPlane(world) - Focus) * Zoom + Screen.Size / 2f;

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        Vector2 point = (screen - Screen.Size / 2f) / Zoom + Focus;
        return Plane == ViewPlane.Ground ? new Vector3(point.X, 0f, point.Y) : new Vector3(point, 0f);
    }

    internal void Track()
    {
        if (Director is { IsRunning: true } director)
        {
            Plane = director.Plane;
            Size = director.LensSize;
            if ((director.Follow ?? director.LookAt ?? director.Owner) is { IsDestroyed: false } target)
            {
                Focus = ToPlane(target.Position + director.FollowOffset);
            }
        }
    }
}

/// <summary>One view of the world. The one activated last steers the real camera, at the end of every frame.</summary>
public sealed class VirtualCamera : Behaviour
{
    public ViewPlane Plane { get; init; }
    public SceneObject? Follow { get; set; }

    /// <summary>The view cannot turn, so this only stands in where there is nothing to follow.</summary>
    public SceneObject? LookAt { get; set; }

    /// <summary>From the target to the point in the middle of the screen.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float LensSize { get; set; } = 20f;

    protected override void OnActivated() => Camera.Main.Director = this;
}
