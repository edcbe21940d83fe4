using Marvek.Kelvane.Game.Framework.Cameras;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Framework.States;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Lobby;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Endgame;

namespace Marvek.Kelvane.Game.Framework;

/// <summary>The root of the main scene: it starts the game, and every feature reaches its neighbours through it.</summary>
public sealed partial class GameManager : Behaviour
{
    private const float FirstRunDelay = 1f;

    private bool isStarted;

    public GameManager() => GameStateController = new GameFSM(this);

    public static GameManager Instance => App.Get<GameManager>();

    public required UiController UiController { get; init; }
    public required UiMarvekYennor UiMarvekYennor { get; init; }
    public required LobbyManager LobbyManager { get; init; }
    public required TutorialManager TutorialManager { get; init; }
    public required VibrationController VibrationController { get; init; }
    public required CameraController MainCamera { get; init; }

    public GameFSM GameStateController { get; }
    public Profile Profile { get; } = new();
    public PlayerDataManager PlayerDataManager => PlayerDataManager.Instance;
    public SoundManager SoundManager => SoundManager.Instance;

    /// <summary>Sets the frame rate that the stored setting asks for.</summary>
    public void ApplyFpsSetting()
    {
        Device.Current.VerticalSync = false;
        Device.Current.TargetFrameRate = PlayerDataManager.GetFpsSetting() == 0 ? 60 : 30;
    }

    /// <summary>Takes over from the start-up screen: a returning player stays in the lobby, a new one goes into a run.</summary>
    public void SplashLoaded()
    {
        OnFirstFrame();
        if (YennorDataManager.Instance.GetIsFirstTimeChapterPlayed())
        {
            // An offer that the last session earned and never showed comes now.
            UiController.OpenWaitingOffer();
            return;
        }

        UiController.UiNavigationBar.Show(false);
        UiController.OpenLoading(true);
        Delay(FirstRunDelay, PlayerChapter);
        SoundManager.StopSound(GameSound.BGM);
        OrbiskAdManager.LoadBannerAds(false);
    }

    protected override void OnCreated()
    {
        App.Publish(this);
        TutorialManager.Init();
        Log.Current.IsEnabled = false;
        if (YennorDataManager.Instance.GetFirstTimeOpenGame())
        {
            EquipmentGenerator.Instance.GenerateInitialWeaponEquipment(WeaponType.KUNAI);
            YennorDataManager.Instance.SetFirstTimeOpenGame(false);
        }

        RunGold.PayOwed();
        SoundManager.InitSetting();
        ShuffleArenaMaps();
    }

    protected override void OnFirstFrame()
    {
        if (isStarted)
        {
            return;
        }

        isStarted = true;
        YennorDataManager.Instance.SetCurrentWeaponType(WeaponType.KUNAI);
        UiMarvekYennor.Init();
        LobbyManager.Init();
        MainCamera.ChangeCamera(YennorCameraType.LOBBY);
        LoadLevel();
        ApplyFpsSetting();
    }

    private void PlayerChapter()
    {
        YennorDataManager.Instance.SetIsFirstTimeChapterPlayed(true);
        YennorGameplayManager.Instance.PlayChapter();
    }
}
