/*
 * Builds the whole end screen once, with a page for a win and a page for a loss under one root,
 * and hands the parts that change to the UiEndgame, UiEndgameWin and UiEndgameLose components.
 * Texts and pictures left empty here are filled by their Init methods, which also decide which
 * page shows. Each component gets its parts before it is added to its page, so its OnCreated can
 * wire the buttons.
 */
using Marvek.Kelvane.Game.Framework.Shell;

namespace Marvek.Kelvane.Game.Run.Endgame;

/// <summary>Lays out the screens of a won and of a lost run.</summary>
public static class EndgameLayout
{
    /// <summary>
    /// The level line hangs 116 below this height, so moving the title moves both.
    /// </summary>
    private const float TitleY = 800f;

    private static readonly Color ClearSky = Color.Hex(0x2fb4ff);

    public static UiEndgame Build(Element parent)
    {
        // The level label sits on the root, not on a page, because both outcomes show it.
        Element root = parent.Page("End of run");
        return root.Add(new UiEndgame
        {
            UiEndgameWin = Win(root.Page("Won")),
            UiEndgameLose = Lose(root.Page("Lost")),
            TxtLevel = root.Text("", 54f).Tinted(Theme.PaleYellow).At(0f, TitleY - 116f).SpringingIn(0.15f),
        });
    }

    private static UiEndgameWin Win(Element page)
    {
        page.Sky(ClearSky, Theme.SkyTop);
        page.Rays(2800f, Color.White.WithAlpha(0.3f)).At(0f, 430f);
        page.Image("fx/glow", 1500f).Tinted(Theme.Cream).At(0f, 430f);
        page.Rays(900f, Theme.PaleYellow).At(0f, 430f).Spin = 14f;

        Element stage = page.Group("Stage").At(0f, 300f).SpringingIn(0.1f).Bobbing(8f);
        // Starts without a sprite; UiEndgameWin.Init puts in the lobby icon of the chapter that
        // was played.
        Image island = stage.Image((Sprite?)null, 800f, 600f).At(0f, -50f);
        stage.Image("icons/trophy", 200f).At(-225f, 90f).Pulsing(0.05f);
        stage.Image("shop/gold-3", 190f).At(235f, 70f);
        stage.HeroFigure(330f, "win").At(0f, 115f);
        page.Confetti();
        Title(page, "Victory!", Theme.Amber);

        var loot = new LootShelf(page, -30f);
        // The caption stays empty because UiEndgameWin rewrites it whenever the force bar's zone
        // changes.
        KitButton multiply = page.VideoButton("", 560f, 156f).At(0f, -570f).Named("Multiply").Pulsing(0.025f);
        return page.Add(new UiEndgameWin
        {
            IsAutoSetSortingLayer = false,
            ImgIsland = island,
            Loot = loot,
            ForceBar = ForceBarLayout.Build(page, -340f),
            BtnX5Coin = multiply,
            TxtMultipliedGold = multiply.GoldTally(240f).Tinted(Theme.Ink).At(Anchor.TopRight, -30f, 12f).Amount,
            BtnNoThanks = page.DeclineButton().At(0f, -740f),
        });
    }

    private static UiEndgameLose Lose(Element page)
    {
        page.Scrim();
        page.Sky(Theme.Ink.WithAlpha(0.6f), Theme.Indigo.WithAlpha(0.6f));
        page.Image("fx/glow", 800f).Tinted(Theme.Lavender.WithAlpha(0.45f)).At(0f, 440f);
        page.HeroFigure(330f, "dead").At(40f, 500f);
        Title(page, "Defeated", Theme.Red);

        // Positions are middles: this panel spans 275 down to -55, and the loot shelf below, 380
        // high around -270, starts at -80. That leaves a gap of 25, so a taller panel needs the
        // shelf moved.
        Image times = page.Panel(LootShelf.Width, 330f, Theme.Indigo).At(0f, 110f).SpringingIn(0.1f);
        times.Text("You survived").Tinted(Theme.Lavender).At(0f, 112f);
        Counter best = times.Counter("icons/trophy", 340f).At(0f, -92f);
        best.Text("Best", 34f).Tinted(Theme.PaleYellow).At(Anchor.Left, 124f, 0f);
        // Init switches this badge on only when the run set a record.
        Image badge = times.Box(300f, 76f, Theme.Green).At(Anchor.TopRight, -150f, -16f).Pulsing(0.06f);
        badge.LocalAngle = -10f;
        badge.Text("New record!", 42f);

        return page.Add(new UiEndgameLose
        {
            IsAutoSetSortingLayer = false,
            TxtRecord = times.Text("", 124f).At(0f, 18f),
            TxtBestRecord = best.Amount,
            NewRecordObject = badge,
            Loot = new LootShelf(page, -270f),
            BtnConfirm = page.Button("Confirm", width: 520f, height: 156f).At(0f, -620f),
        });
    }

    private static void Title(Element page, string text, Color color)
    {
        Ribbon ribbon = page.Ribbon(text, 820f, color).At(0f, TitleY).SpringingIn();
        ribbon.Title.FontSize = 86f;
    }
}
