/*
 * Holds what the end screens of a match share. A derived screen fills in its own content and then
 * calls Open, which trades the music for the result's sound, turns the camera to the stage and
 * shows the screen. Show keeps the stage and the backdrop in step with the screen.
 */
using Marvek.Kelvane.Game.Framework.Cameras;
using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Game.Arena.Menus;

/// <summary>An end screen: the camera leaves the match for a stage in front of a coloured backdrop.</summary>
public abstract class UiArenaEnd : UICanvas
{
    public required Color BgColor { get; init; }
    public required SceneObject EndgameObject { get; init; }
    public required Button BtnNoThanks { get; init; }

    /// <summary>The placement of the interstitial that comes with turning the screen's offer down.</summary>
    protected abstract string LeavingPlacement { get; }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        EndgameObject.SetActive(isShown);
        UiSharedBackground backdrop = GameManager.Instance.UiMarvekYennor.UiSharedBackground;
        if (isShown)
        {
            backdrop.OpenBackground(BgColor);
        }
        else
        {
            backdrop.OnBackPressed();
        }
    }

    protected void Open(LevelResult result)
    {
        SoundManager.Instance.StopSound(GameSound.BGM);
        SoundManager.Instance.PlayFxSound(result);
        CameraController camera = GameManager.Instance.MainCamera;
        // The target is registered before the switch, so the camera has something to follow once
        // this type is active.
        camera.RegisterFollowAndLookAtObject(EndgameObject, YennorCameraType.ARENA_ENDGAME);
        camera.ChangeCamera(YennorCameraType.ARENA_ENDGAME);
        Show(true);
    }

    /// <summary>
    /// An override must call this one, or the button that leads to the lobby stays dead.
    /// </summary>
    protected override void OnCreated() => BtnNoThanks.Clicked += OnClickBtnNoThanks;

    private void OnClickBtnNoThanks()
    {
        OrbiskAdManager.ShowInterstitial(LeavingPlacement);
        OnBackPressed();
        ArenaExit.ToLobby();
    }
}
