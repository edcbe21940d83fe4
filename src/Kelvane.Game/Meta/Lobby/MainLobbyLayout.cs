/*
 * Builds the main lobby as two element trees and links them. The Screens canvas gets the heading
 * and buttons, run by UiMainLobby; the Backdrop canvas gets the sky, clouds, island and foes, run
 * by UiLobbyMap. UiMainLobby holds the map and has to switch it on and off itself. The Init
 * methods of the two set the texts, colours and rigs that depend on the chapter.
 */
using Marvek.Kelvane.Game.Framework.Props;

namespace Marvek.Kelvane.Game.Meta.Lobby;

/// <summary>Lays out the main lobby: the controls among the screens, and the chapter panel behind the hero.</summary>
public static class MainLobbyLayout
{
    private const float PlayY = 608f, ArenaY = 424f, ArenaWidth = 440f, ArenaHeight = 148f, SideY = -400f;

    /// <summary>Each cloud's place from the middle of the screen, its width, and how fast it drifts.</summary>
    private static readonly (float X, float Y, float Width, float Speed)[] Clouds =
    [
        (330f, 660f, 240f, 7f), (-400f, 240f, 300f, 10f), (420f, -190f, 380f, 15f), (-430f, -400f, 440f, 19f),
    ];

    public static UiMainLobby Build(MainCanvases canvases)
    {
        Element root = canvases.Screens.Page("Main lobby");
        Element heading = root.Group("Heading").At(Anchor.Top, 0f, -225f).SpringingIn();
        // Stands in the heading but is written by UiLobbyMap, which takes the name from the
        // chapter's theme.
        Label chapterName = heading.Text("", 54f).Tinted(Theme.PaleYellow).Sized(640f, 80f).At(0f, -100f);
        Button patrol = SideButton(root, "Patrol", "icons/chest").At(Anchor.TopLeft, 118f, SideY);
        Button daily = SideButton(root, "Daily", "icons/calendar").At(Anchor.TopRight, -118f, SideY);
        // The spot springs in and the button inside it pulses, so each animation has an element of
        // its own.
        Element playSpot = root.Group("Play spot").At(Anchor.Bottom, 0f, PlayY).SpringingIn();
        KitButton play = playSpot.Button("PLAY", ButtonStyle.Yellow, 560f, 184f).Pulsing(0.02f, 1.6f);
        play.Caption.FontSize = 100f;
        Element arenaSpot = root.Group("Arena spot").At(Anchor.Bottom, 0f, ArenaY).SpringingIn(0.05f);
        // LockPvP comes after BtnPlayArena, so that the cover is added to the spot after the
        // button it must lie over.
        return root.Add(new UiMainLobby
        {
            TxtCurrentLevel = heading.Text("", 100f).Sized(760f, 130f),
            UiLobbyMap = ChapterPanel(canvases.Backdrop, chapterName),
            BtnPatrolReward = patrol,
            PatrolNoti = patrol.Badge().Hidden(),
            BtnSkin = daily,
            DailyRewardNoti = daily.Badge(),
            BtnPlay = play,
            TutHand = play.Hand(150f).PointAtParent(Side.Right),
            BtnPlayArena = arenaSpot.Button("ARENA", ButtonStyle.Purple, ArenaWidth, ArenaHeight).WithIcon("icons/arena"),
            LockPvP = ArenaLock(arenaSpot),
        });
    }

    private static KitButton SideButton(Element parent, string caption, string icon)
    {
        KitButton button = parent.IconButton(icon, size: 168f).Named(caption + " button").SpringingIn(0.08f);
        button.Text(caption, 40f).At(Anchor.Bottom, 0f, -18f);
        return button;
    }

    private static Image ArenaLock(Element parent)
    {
        // Uses the same two size constants as the arena button, so a change to them keeps the
        // button wholly covered.
        Image cover = parent.Image("ui/button-indigo", ArenaWidth, ArenaHeight).Named("Arena lock");
        cover.BlocksPointer = true;
        cover.Image("icons/lock", 84f).At(-152f, 7f);
        cover.Text("ARENA", 48f).At(36f, 31f);
        cover.Text("Win chapter 1", Theme.SmallSize).Tinted(Theme.PaleYellow).At(36f, -14f);
        return cover;
    }

    private static UiLobbyMap ChapterPanel(Element backdrop, Label chapterName)
    {
        Element root = backdrop.Page("Chapter panel");
        Image sky = root.Sky(Theme.SkyTop, Theme.SkyBottom);
        sky.Rays(2400f, Color.White.WithAlpha(0.09f)).At(0f, 120f);
        root.Image("fx/glow", 1100f).Tinted(Color.White.WithAlpha(0.3f)).At(0f, 120f);
        foreach ((float x, float y, float width, float speed) in Clouds)
        {
            // Wider clouds are also more opaque: a width of 240 gives 240 / 1100 = 0.22, and 440
            // gives 0.4. A width above 1100 would take the alpha past 1.
            root.Image("lobby/cloud", width).Tinted(Color.White.WithAlpha(width / 1100f)).At(x, y).Add(new DriftingCloud(speed));
        }

        // The offset of 75 belongs to the spot, because UiLobbyMap overwrites the island's own
        // position with (0, height) as it floats. The foes are the island's children and ride
        // along.
        Image island = root.Group("Island spot").At(0f, 75f).Image("chapters/meadow/island", 900f, 675f);
        island.Image("ui/shadow", 250f).At(175f, 28f);
        RigView flyer = island.Character(Assets.Rig("enemies/flitter"), 200f).At(205f, 375f).Bobbing(18f, 1.7f);
        // UiLobbyMap.Init replaces the rigs of both foes with the chapter's, so the places and
        // sizes here have to suit others as well.
        RigView mob = island.Character(Assets.Rig("enemies/sprout"), 290f).At(175f, 2f);
        mob.Pivot = Anchor.Bottom;
        mob.Animator.Speed = 0.6f;
        mob.FlipX = flyer.FlipX = true;
        return root.Add(new UiLobbyMap
        {
            Flyer = flyer,
            ImgBg = sky,
            IconMap = island,
            TxtCurrentName = chapterName,
            MainMobAnim = mob.Add(new AnimatorOverrider(mob.Animator)),
        });
    }
}
