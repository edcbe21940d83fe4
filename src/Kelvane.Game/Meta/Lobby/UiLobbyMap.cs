using Marvek.Kelvane.Game.Framework.Props;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Game.Meta.Lobby;

/// <summary>The chapter panel: the unlocked chapter's island, afloat in its sky, on which the hero faces its foes.</summary>
public sealed class UiLobbyMap : Behaviour
{
    private const float FloatHeight = 12f, FloatPeriod = 4.2f;
    private const float FlinchDelay = 0.2f, FlinchSquash = -0.12f;

    public required Image ImgBg { get; init; }
    public required Image IconMap { get; init; }
    public required Label TxtCurrentName { get; init; }
    public required AnimatorOverrider MainMobAnim { get; init; }
    public required RigView Flyer { get; init; }

    private static LobbyManager Lobby => GameManager.Instance.LobbyManager;

    public void Init()
    {
        int chapter = YennorDataManager.Instance.GetUnlockedChapterLevel();
        ChapterSetting setting = Assets.Data<D_ChapterStorage>().GetChapterSetting(chapter);
        ChapterThemeData theme = setting.ChapterThemeData;
        (IconMap.Sprite, ImgBg.Color, TxtCurrentName.Text) = (theme.IconLobby, theme.LobbyBgColor, theme.MapName);
        MainMobAnim.SetAnimators(setting.LobbyModAnimOverrider);
        Flyer.Animator.SetRig(Assets.Data<D_Lobby>().FlyerFor(chapter, setting.LobbyModAnimOverrider));
        Owner.SetActive(true);
    }

    protected override void OnCreated() =>
        Lobby.LobbySkinChanger.Flourished += () => MainMobAnim.Owner.Punch(FlinchSquash).After(FlinchDelay);

    protected override void OnFrame() => Lift(FloatHeight * (float)Math.Sin(Time.Now * Math.Tau / FloatPeriod));

    protected override void OnDeactivated() => Lift(0f);

    // The island is interface and the hero is in the world, so each is moved in its own units.
    private void Lift(float height)
    {
        IconMap.AnchoredPosition = new Vector2(0f, height);
        App.Find<GameManager>()?.LobbyManager.Stand.LocalPosition = Vector3.UnitZ * height / LobbyStage.Zoom;
    }
}
