namespace Marvek.Kelvane.Game.Framework.Cameras;

/// <summary>How far the camera stands back in a run.</summary>
public enum YennorIngameCameraState
{
    NEAR,
    FAR,
    VERY_FAR,
    FARAWAY,
}

/// <summary>The camera's distances in a run and in the arena.</summary>
[DataFile("framework/camera.json")]
public sealed class D_CameraInfo
{
    [EveryKey]
    public required IReadOnlyDictionary<YennorIngameCameraState, CameraInfo> DictIngameCamInfo { get; init; }

    /// <summary>The arena's lens size before the player has grown.</summary>
    [Positive]
    public float ArenaIngameOrthorSize { get; init; } = 16f;

    /// <summary>What full growth adds to it.</summary>
    [Positive]
    public float ArenaMaxIngameOrthorSize { get; init; } = 6f;

    public CameraInfo GetCameraInfo(YennorIngameCameraState state) => DictIngameCamInfo[state];
}

/// <summary>One distance of the camera.</summary>
public sealed class CameraInfo
{
    /// <summary>Half the height of the view, in world units.</summary>
    [Positive]
    public required float OrthorSize { get; init; }

    /// <summary>From the player to the middle of the screen.</summary>
    public Vector3 CameraTransposerOffset { get; init; }
}
