using Marvek.Kelvane.Game.Framework.Cameras;
using Marvek.Kelvane.Game.Meta.Characters;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Game.Meta.Lobby;

/// <summary>The lobby's part of the world: the floor, the hero and where the camera puts him. Runs and matches hide it.</summary>
public sealed class LobbyManager : Behaviour, ILobbyView
{
    /// <summary>The values of <see cref="CurrentIndex"/>.</summary>
    public const int MainView = 0, EquipmentView = 1;

    /// <summary>The same as the camera's, so that the hero reaches his size as he reaches his place.</summary>
    private const float EaseRate = 10f;

    public required TiledGround LobbyPlatform { get; init; }

    /// <summary>What the cameras follow.</summary>
    public required SceneObject PlayerTransform { get; init; }

    /// <summary>Holds the hero and his pet. It can move without taking the camera along.</summary>
    public required SceneObject Stand { get; init; }

    public required Character Hero { get; init; }
    public required LobbySkinChanger LobbySkinChanger { get; init; }
    public required float OrthorSize { get; init; }

    /// <summary>From the hero to the middle of the screen, for each view.</summary>
    public required IReadOnlyList<Vector3> ArrOffset { get; init; }

    /// <summary>The size of the hero and his pet, for each view.</summary>
    public required IReadOnlyList<float> ArrScale { get; init; }

    public int CurrentIndex { get; set; }

    private static GameManager Game => GameManager.Instance;

    public void Init()
    {
        Game.MainCamera.RegisterFollowAndLookAtObject(PlayerTransform, YennorCameraType.LOBBY);
        Game.MainCamera.RegisterFollowAndLookAtObject(PlayerTransform, YennorCameraType.SHOP);
        LobbySkinChanger.InitCurrentWeapon();
        Toggle(true);

        // Begins the day's missions now, or the first visit to the lobby would wipe what a new player's run has counted.
        Game.UiController.UiQuest.Init();
        if (App.Find<BlackBorderBanner>() is { IsGameManagerNull: true })
        {
            Game.UiController.UiNavigationBar.Show(true);
        }

        Game.UiController.UiNavigationBar.Show(YennorDataManager.Instance.GetIsFirstTimeChapterPlayed());
    }

    public void Toggle(bool isToggle)
    {
        Owner.SetActive(isToggle);
        if (isToggle)
        {
            int chapter = YennorDataManager.Instance.GetUnlockedChapterLevel();
            LobbyPlatform.Tile = Assets.Data<D_ChapterStorage>().GetChapterSetting(chapter).ChapterThemeData.MapTexture;
            Game.UiController.Joystick.IsEnabled = false;
        }
    }

    /// <summary>Shows or hides the hero. He comes back in whatever has been won or equipped meanwhile.</summary>
    public void TogglePlayer(bool isToggle)
    {
        Stand.SetActive(isToggle);
        if (isToggle)
        {
            Hero.SkinCharacter.Init();
        }
    }

    /// <summary>A hero who is on stage changes into what is equipped now.</summary>
    public void RedressPlayer() => TogglePlayer(Stand.ActiveSelf);

    public Vector3 GetCurrentOffset() => ArrOffset[CurrentIndex];

    protected override void OnCreated() => App.Publish<ILobbyView>(this);

    protected override void OnFrame()
    {
        float share = Math.Min(Time.Delta * EaseRate, 1f);
        Stand.LocalScale = Vector3.Lerp(Stand.LocalScale, new Vector3(ArrScale[CurrentIndex]), share);
    }
}
