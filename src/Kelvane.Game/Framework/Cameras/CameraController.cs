namespace Marvek.Kelvane.Game.Framework.Cameras;

/// <summary>The game's views.</summary>
public enum YennorCameraType
{
    LOBBY,
    GAMEPLAY,
    SHOP,
    CHAPTER_TRANSIT,
    ARENA,
    ARENA_ENDGAME,
}

/// <summary>What the lobby tells the camera.</summary>
public interface ILobbyView
{
    /// <summary>Half the height of the view, in world units.</summary>
    float OrthorSize { get; }

    /// <summary>From the lobby's hero to the middle of the screen, for the spot that is on show.</summary>
    Vector3 GetCurrentOffset();
}

/// <summary>The camera rig: it switches between the views and eases the active one towards its distance.</summary>
public sealed class CameraController : Behaviour
{
    private const float LobbyLerpFactor = 10f;

    private VirtualCamera? active;

    public required IReadOnlyDictionary<YennorCameraType, VirtualCamera> DictCamera { get; init; }
    public required D_CameraInfo DataCam { get; init; }

    /// <summary>The share of the remaining gap that a second closes, in a run and in the arena.</summary>
    public float LerpFactor { get; init; } = 1f;

    public Camera Camera => Camera.Main;
    public YennorCameraType CurrentCameraType { get; private set; }
    public YennorIngameCameraState CurrentIngameState { get; private set; }

    /// <summary>The projection that the views asked for. The world is drawn flat either way.</summary>
    public bool IsOrthographic { get; private set; } = true;

    /// <summary>How far the arena has zoomed out, from 0 to 1.</summary>
    public float ScaleOffset { get; set; }

    public void ChangeCamera(YennorCameraType cameraType)
    {
        active?.Owner.SetActive(false);
        active = ViewOf(cameraType);
        if (active is null)
        {
            return;
        }

        CheckProjection(cameraType);
        CurrentCameraType = cameraType;
        active.Owner.SetActive(true);
    }

    public void RegisterFollowObject(SceneObject objectToFollow, YennorCameraType cameraType) =>
        ViewOf(cameraType)?.Follow = objectToFollow;

    public void RegisterLookAtObject(SceneObject objectToLookAt, YennorCameraType cameraType) =>
        ViewOf(cameraType)?.LookAt = objectToLookAt;

    public void RegisterFollowAndLookAtObject(SceneObject objectToRegister, YennorCameraType cameraType)
    {
        if (ViewOf(cameraType) is { } view)
        {
            view.Follow = view.LookAt = objectToRegister;
        }
    }

    public void ChangeIngameCamera(YennorIngameCameraState state) => CurrentIngameState = state;

    public void ChangeIngameCameraImmediately(YennorIngameCameraState state)
    {
        CurrentIngameState = state;
        if (active is not null)
        {
            ApproachIngameState(active, 1f);
        }
    }

    protected override void OnFrame()
    {
        if (active is null)
        {
            return;
        }

        switch (CurrentCameraType)
        {
            case YennorCameraType.LOBBY when App.Find<ILobbyView>() is { } lobby:
                active.FollowOffset = Vector3.Lerp(active.FollowOffset, lobby.GetCurrentOffset(), Share(LobbyLerpFactor));
                active.LensSize = lobby.OrthorSize;
                break;
            case YennorCameraType.GAMEPLAY:
                ApproachIngameState(active, Share(LerpFactor));
                break;
            case YennorCameraType.ARENA:
                float size = DataCam.ArenaIngameOrthorSize + ScaleOffset * DataCam.ArenaMaxIngameOrthorSize;
                active.LensSize = float.Lerp(active.LensSize, size, Share(LerpFactor));
                break;
        }
    }

    private static float Share(float factor) => Math.Clamp(Time.Delta * factor, 0f, 1f);

    private void ApproachIngameState(VirtualCamera view, float share)
    {
        CameraInfo info = DataCam.GetCameraInfo(CurrentIngameState);
        view.FollowOffset = Vector3.Lerp(view.FollowOffset, info.CameraTransposerOffset, share);
        view.LensSize = float.Lerp(view.LensSize, info.OrthorSize, share);
    }

    private void CheckProjection(YennorCameraType cameraType) => IsOrthographic = cameraType switch
    {
        YennorCameraType.SHOP => false,
        YennorCameraType.ARENA or YennorCameraType.ARENA_ENDGAME => IsOrthographic,
        _ => true,
    };

    private VirtualCamera? ViewOf(YennorCameraType cameraType)
    {
        if (!DictCamera.TryGetValue(cameraType, out VirtualCamera? view))
        {
            Log.Error($"THIS CAMERA TYPE IS NOT IMPLEMENTED//PRINT: {cameraType}");
        }

        return view;
    }
}
