/*
 * Checks how the camera rig follows an object and changes its size, by stepping a game without
 * scenes at 30 frames per second and reading Camera.Main. The rig is built in the constructor
 * after the game field is initialized, since it needs the active root of the current scene
 * manager.
 */
using Marvek.Kelvane.Game.Framework.Cameras;

namespace Marvek.Kelvane.Tests.Game.Framework;

public sealed class CameraTests : IDisposable
{
    private readonly GameDriver game = new(scenes: []) { FrameSeconds = 1f / 30f };
    private readonly CameraController rig;

    public CameraTests() => rig = CameraRig.Build(SceneManager.Current.ActiveRoot);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_run_follows_the_player_and_eases_to_a_new_distance_unless_told_to_snap()
    {
        SceneObject player = SceneManager.Current.ActiveRoot.AddChild("Player");
        player.Position = new Vector3(7f, 0f, 0f);
        rig.RegisterFollowAndLookAtObject(player, YennorCameraType.GAMEPLAY);
        rig.ChangeCamera(YennorCameraType.GAMEPLAY);
        float near = SizeOf(YennorIngameCameraState.NEAR), far = SizeOf(YennorIngameCameraState.FARAWAY);

        rig.ChangeIngameCamera(YennorIngameCameraState.FARAWAY);
        game.Step();
        // A single frame lasts a thirtieth of a second and covers a thirtieth of the way from near
        // to far. The focus, by contrast, reaches the player's X of 7 within that frame.
        Assert.Equal(near + (far - near) / 30f, Camera.Main.Size, 0.001f);
        Assert.Equal(7f, Camera.Main.Focus.X);

        rig.ChangeIngameCameraImmediately(YennorIngameCameraState.NEAR);
        game.Step();
        Assert.Equal(near, Camera.Main.Size, 0.001f);
    }

    [Fact]
    public void The_arena_zooms_out_as_the_player_grows()
    {
        rig.ChangeCamera(YennorCameraType.SHOP);
        rig.ChangeCamera(YennorCameraType.ARENA);
        rig.ScaleOffset = 0.5f;
        game.Advance(10f);

        // Ten seconds let the zoom settle. The offset of 0.5 then adds half of
        // ArenaMaxIngameOrthorSize to the arena's base size.
        Assert.Equal(rig.DataCam.ArenaIngameOrthorSize + rig.DataCam.ArenaMaxIngameOrthorSize / 2f, Camera.Main.Size, 0.01f);
        Assert.Equal((ViewPlane.Upright, false), (Camera.Main.Plane, rig.IsOrthographic));
    }

    private float SizeOf(YennorIngameCameraState state) => rig.DataCam.GetCameraInfo(state).OrthorSize;
}
