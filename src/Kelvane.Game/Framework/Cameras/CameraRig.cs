/*
 * Hangs a rig under the parent with one inactive child per YennorCameraType, and hands the
 * dictionary of their cameras to a CameraController, which logs an error for a type that has no
 * entry.
 */
namespace Marvek.Kelvane.Game.Framework.Cameras;

/// <summary>Builds the camera rig with one view of each type.</summary>
public static class CameraRig
{
    public static CameraController Build(SceneObject parent)
    {
        SceneObject rig = parent.AddChild("Camera rig");
        D_CameraInfo data = Assets.Data<D_CameraInfo>();
        Dictionary<YennorCameraType, VirtualCamera> views = [];
        AddView(YennorCameraType.LOBBY, ViewPlane.Ground, lensSize: 12f);
        // NEAR is also the state in which a new CameraController starts, so the lens size has
        // nothing to catch up on.
        AddView(YennorCameraType.GAMEPLAY, ViewPlane.Ground, data.GetCameraInfo(YennorIngameCameraState.NEAR).OrthorSize);
        AddView(YennorCameraType.SHOP, ViewPlane.Ground, lensSize: 12f);
        AddView(YennorCameraType.CHAPTER_TRANSIT, ViewPlane.Ground, lensSize: 12f);
        AddView(YennorCameraType.ARENA, ViewPlane.Upright, data.ArenaIngameOrthorSize);
        AddView(YennorCameraType.ARENA_ENDGAME, ViewPlane.Upright, lensSize: 12f);
        return rig.Add(new CameraController { DictCamera = views, DataCam = data });

        void AddView(YennorCameraType type, ViewPlane plane, float lensSize)
        {
            SceneObject view = rig.AddChild(type.ToString());
            // Views start switched off because ChangeCamera activates only the chosen one and
            // switches off only the one before it.
            view.SetActive(false);
            views[type] = view.Add(new VirtualCamera { Plane = plane, LensSize = lensSize });
        }
    }
}
