using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Framework.Cameras;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Bosses;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Endgame;
using Marvek.Kelvane.Game.Run.Floor;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Progress;
using Marvek.Kelvane.Game.Run.Waves;

namespace Marvek.Kelvane.Game.Run;

/// <summary>Owns one run at a time, from <see cref="PlayChapter"/> to <see cref="Stop"/>.</summary>
public sealed partial class YennorGameplayManager : Behaviour
{
    private const float TimelineDelay = 0.25f;
    private const float NavigationLockSeconds = 0.5f;
    private const float PoolClearingDelay = 2.5f;

    public static YennorGameplayManager Instance => App.Get<YennorGameplayManager>();

    /// <summary>The heroes, by the stored skin index.</summary>
    public required IReadOnlyList<Template<PlayerController>> ArrPlayerPrefabs { get; init; }

    public required FloatingNumbers DmgNumber { get; init; }

    public required EnvironmentController EnvironmentController { get; init; }

    public required GameplayTimer GameplayTimer { get; init; }

    public ChapterController ChapterController { get; } = new();

    public CollectibleSpawner CollectibleSpawner { get; } = new();

    public GoldCounter GoldCounter { get; } = new();

    /// <summary>The hero; none outside a run.</summary>
    public PlayerController? Player { get; private set; }

    /// <summary>The boss, from its arrival until two seconds after its death.</summary>
    public BossController? CurrentBoss { get; set; }

    public Joystick Joystick => GameManager.Instance.UiController.Joystick;

    private static UiMarvekYennor Screens => GameManager.Instance.UiMarvekYennor;

    /// <summary>Starts a run of the unlocked chapter, unless one is on already.</summary>
    public void PlayChapter()
    {
        if (Player is not null)
        {
            return;
        }

        ClearField();
        (EnemyLayer, IsPaused, Outcome) = (FirstEnemyLayer, false, null);
        EnemyChapterData chapter = ChapterController.GetCurrentChapterData();
        GameplayTimer.EnemySpawnerManager.Init(chapter);
        GameplayTimer.Init(chapter);

        Template<PlayerController> hero = ArrPlayerPrefabs.ElementAtOrDefault(PlayerDataManager.Instance.GetCharSkin())
            ?? ArrPlayerPrefabs[0];
        Player = hero.Instantiate(Vector3.Zero, Quaternion.Identity, Owner);
        DmgNumber.KeepClear(Player.Owner, PlayerTemplate.ReadableArea);
        GameManager.Instance.LobbyManager.Toggle(false);
        EnvironmentController.InitMainPlatform();

        CameraController camera = GameManager.Instance.MainCamera;
        camera.RegisterFollowAndLookAtObject(Player.CameraShake.Owner, YennorCameraType.GAMEPLAY);
        camera.ChangeCamera(YennorCameraType.GAMEPLAY);
        camera.ChangeIngameCameraImmediately(YennorIngameCameraState.NEAR);

        Screens.StartCoroutineNavTrasitioning(false, NavigationLockSeconds);
        Screens.UiIngame.Show(true);
        Joystick.IsEnabled = true;
        CollectibleSpawner.SpawnInitialRunes(Player.Position, Player.PlayerLevel.GetExpToLevel());
        GoldCounter.Init();
        GameManager.Instance.UiController.OpenLoading(false);
        Run(DelayCounting());
    }

    /// <summary>Ends the run where it stands, with every routine started on this manager, and returns to the lobby.</summary>
    /// <remarks>A win that has not shown its panel yet is kept: it was recorded when it was decided, and is paid here.</remarks>
    public void Stop()
    {
        if (Player is null)
        {
            return;
        }

        RunGold.PayOwed();
        StopRoutines();
        (DelayResume, DelayInvuFalseRoutine) = (null, null);
        Screens.IsWaitToOpenPopupBoss = false;
        CloseScreens();
        RemoveBoss();
        EnvironmentController.DespawnColloseum();
        EnvironmentController.ToggleMainPlatform(false);
        GameplayTimer.StopCounting();
        Joystick.IsEnabled = false;
        Player.Owner.SetActive(false);
        Player.Owner.Destroy();
        Player = null;
        ClearField();

        GameManager.Instance.LobbyManager.Toggle(true);
        GameManager.Instance.MainCamera.ChangeCamera(YennorCameraType.LOBBY);
        Screens.UiNavigationBar.BackToLobby();
        Delay(PoolClearingDelay, SimplePool.DestroyAllPool);
    }

    /// <summary>Abandons the run.</summary>
    public void BackToLobby()
    {
        Stop();
        OrbiskAdManager.LoadBannerAds(true);
    }

    public void InitMusic(ChapterSetting setting) => SoundManager.Instance.PlayFxSound(GameSound.Ingame, setting.ThemeSongIndex);

    protected override void OnCreated()
    {
        App.Publish(this);
        App.Publish<ICombatRun>(this);
    }

    // Entities go at once rather than through the destroy pass, where bombs would go off and crates spill over the lobby.
    private void ClearField()
    {
        CombatWorld.Instance.DestroyEntitySystem.RemoveLeftovers();
        SimplePool.DestroyAllInUse();
        DmgNumber.Clear();
    }

    private IEnumerator<Wait> DelayCounting()
    {
        yield return Yielders.Get(TimelineDelay);
        GameplayTimer.StartCounting();
        if (IsPaused)
        {
            GameplayTimer.PauseCounting();
        }
    }
}
