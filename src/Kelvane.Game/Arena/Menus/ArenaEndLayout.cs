/*
 * Builds the victory and defeat screens, each from a page of interface elements and a separate
 * stage in the scene where the figures stand. Win and Lose take the same path: Stage makes an
 * inactive scene object, sprites and figures are hung beneath it, and everything is handed to the
 * screen's component, with the stage as its EndgameObject. Nothing here switches the stage on or
 * fills in a fighter's name, points or colour; ArenaStickWin and ArenaStickLose do the latter in
 * their Init.
 */
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Framework.Shell;

namespace Marvek.Kelvane.Game.Arena.Menus;

/// <summary>Lays out the two end screens and builds their stages.</summary>
public static class ArenaEndLayout
{
    private const float PodiumScale = 0.88f;

    /// <summary>Further from the match than anyone can walk.</summary>
    private static readonly Vector2 StagePlace = new(0f, 3000f);

    private static readonly Vector2 PodiumPlace = new(0f, 0.3f);

    /// <summary>Where the winners' feet go, from the podium's middle, and how large each stands.</summary>
    private static readonly (Vector2 Feet, float Scale)[] Steps =
        [(new(0f, 2.31f), 1.9f), (new(-3.85f, 0.94f), 1.55f), (new(3.85f, -0.03f), 1.55f)];

    private static Rig Fighter => Assets.Data<D_Fighter>().Rig;

    public static UiArenaWin Win(Element parent, SceneObject scene)
    {
        SceneObject stage = Stage(scene, "Podium");
        // The scale applies to the podium sprite alone. The winners hang from the stage, not from
        // this point, so changing PodiumScale means adjusting Steps by hand.
        stage.AddPoint("Steps", PodiumPlace, PodiumScale)
            .Add(new SpriteRenderer(Assets.Sprite("arena/podium")) { Layer = SortLayer.Decal });

        Element root = parent.Page("Arena won");
        root.Confetti();
        root.Ribbon("VICTORY!").At(0f, 790f).SpringingIn();
        // The caption is passed on as TxtCollect too, which lets the screen replace this text.
        KitButton collect = root.VideoButton("+10000", 580f, 160f).At(0f, -580f).Named("Collect").Pulsing();
        collect.Image("icons/coin", 96f).At(Anchor.TopRight, -20f, -14f);
        return root.Add(new UiArenaWin
        {
            BgColor = Color.Hex(0x5a6fe0),
            EndgameObject = stage,
            ArrWinners = [.. Steps.Select(step => Winner(stage, PodiumPlace + step.Feet, step.Scale))],
            ForceBar = ForceBarLayout.Build(root, -385f),
            TxtCollect = collect.Caption,
            BtnCollectVideo = collect,
            BtnNoThanks = NoThanks(root),
        });
    }

    public static UiArenaLose Lose(Element parent, SceneObject scene)
    {
        SceneObject stage = Stage(scene, "Loser's stage");
        stage.AddPoint("Spotlight", new Vector2(0f, 0.6f), 1.7f)
            .Add(new SpriteRenderer(Assets.Sprite("arena/spotlight")) { Layer = SortLayer.Decal });
        // Shares its position with the spotlight, so the two have to be moved together.
        RigRenderer figure = stage.AddPoint("Loser", new Vector2(0f, 0.6f), 3f).Add(new RigRenderer(Fighter));

        Element root = parent.Page("Arena lost");
        root.Ribbon("DEFEAT", color: Theme.Red).At(0f, 790f).SpringingIn();
        return root.Add(new UiArenaLose
        {
            BgColor = Color.Hex(0x4a3a80),
            EndgameObject = stage,
            StickLose = new ArenaStickLose(figure.Animator),
            TxtSummary = root.Image("ui/pill", 620f, 92f).Tinted(Theme.Ink.WithAlpha(0.6f)).At(0f, -190f)
                .Text("", Theme.HeadingSize),
            BtnRevive = root.VideoButton("Revive", 580f, 160f).At(0f, -400f).Pulsing(),
            BtnRetry = root.Button("Retry", ButtonStyle.Yellow, 580f, 160f).WithIcon("icons/retry").At(0f, -585f),
            BtnNoThanks = NoThanks(root),
        });
    }

    private static KitButton NoThanks(Element screen) => screen.Button("No thanks", ButtonStyle.Indigo, 380f, 112f).At(0f, -760f);

    private static SceneObject Stage(SceneObject scene, string name)
    {
        SceneObject stage = scene.AddPoint(name, StagePlace);
        // Inactive from the start, so the figures stay hidden while the match is played.
        stage.SetActive(false);
        return stage;
    }

    private static ArenaStickWin Winner(SceneObject stage, Vector2 feet, float scale)
    {
        // Feet is measured from the stage: the first step gives (0, 0.3 + 2.31) = (0, 2.61).
        SceneObject root = stage.AddPoint("Winner", feet);
        // Only the figure is scaled; the labels hang from the unscaled root and keep their size on
        // every step.
        RigRenderer figure = root.AddPoint("Figure", scale: scale).Add(new RigRenderer(Fighter) { ShadowWidth = 0f });
        // The labels' height follows the figure's scale: 1.9 gives 3.8, so the name sits at 5.55
        // and the points at 4.9; for 1.55 they sit at 4.85 and 4.2.
        float head = 2f * scale;
        return root.Add(new ArenaStickWin(
            figure.Animator,
            root.AddPoint("Name", new Vector2(0f, head + 1.75f)).Add(new WorldLabel { FontSize = Theme.HeadingSize }),
            root.AddPoint("Points", new Vector2(0f, head + 1.1f))
                .Add(new WorldLabel { FontSize = 40f, Color = Theme.PaleYellow })));
    }
}
