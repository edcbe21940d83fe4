/*
 * Builds the page on which the player picks a colour and the popup that asks before leaving the
 * match. Both methods only create elements and hand the buttons and figures to UIChooseColors or
 * UiArenaHome, which hold the behaviour. ChooseColors calls Offer once per card, and the large
 * figure and the cards all get their rig from Fighter.
 */
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Menus;

/// <summary>Lays out the colour choice and the question before leaving.</summary>
public static class ArenaMenuLayout
{
    /// <summary>
    /// Sets both how many cards are made and how they are spread over the row and the animation, so
    /// changing it alone keeps these in step.
    /// </summary>
    private const int Offers = 3;

    public static UIChooseColors ChooseColors(Element parent)
    {
        Element root = parent.Page("Colour choice");
        root.Sky(Theme.SkyTop, Theme.SkyBottom);
        root.Rays(1500f, Color.White.WithAlpha(0.1f)).At(0f, 300f);
        root.Ribbon("Choose your colour", 880f).At(0f, 740f).SpringingIn();
        root.Text("Collect runes to grow. Finish in the top three, or be the last one standing!")
            .Tinted(Theme.PaleYellow).Sized(860f, 110f).At(0f, 590f);
        root.Image("ui/shadow", 280f, 100f).At(0f, 140f);
        return root.Add(new UIChooseColors(Assets.Data<D_ArenaGameplay>())
        {
            ImgCurrentColor = Fighter(root, 380f).At(0f, 300f).SpringingIn(),
            ArrItems = [.. Enumerable.Range(0, Offers).Select(index => Offer(root, index))],
            BtnNoThanks = root.Button("Fight!", ButtonStyle.Yellow, 540f, 170f).At(0f, -620f).Pulsing(),
        });
    }

    public static UiArenaHome Home(Element parent)
    {
        Element root = parent.Page("Leave the arena");
        Popup popup = root.Popup("Leave the arena?", 880f, 560f);
        popup.InkText("You will give up this match. The fight goes on while you decide!").Sized(740f, 170f).At(0f, 30f);
        return root.Add(new UiArenaHome
        {
            BtnYes = popup.Button("Leave", ButtonStyle.Red, 350f).At(Anchor.Bottom, -195f, 125f),
            BtnNo = popup.Button("Stay", ButtonStyle.Yellow, 350f).At(Anchor.Bottom, 195f, 125f),
        });
    }

    private static RigView Fighter(Element parent, float size) => parent.Character(Assets.Data<D_Fighter>().Rig, size);

    private static ItemChooseColor Offer(Element screen, int index)
    {
        // The entrance value grows with the index, 0.08, 0.16 and 0.24, so the cards do not all
        // spring in alike.
        Image card = screen.Panel(310f, 440f, Theme.Cream).InRow(index, Offers, 334f, -210f).SpringingIn(0.08f * (index + 1));
        card.Image("ui/circle", 240f).Tinted(Theme.Sand).At(0f, 66f);
        RigView figure = Fighter(card, 230f).At(0f, 76f);
        // Gives the figures different starting points, 0, 1/3 and 2/3, so they do not move in
        // unison. Without the cast, integer division would make all three 0.
        figure.Animator.Restart((float)index / Offers);
        KitButton wear = card.VideoButton("Wear", 260f, 110f).At(Anchor.Bottom, 0f, 90f);
        return card.Add(new ItemChooseColor { ImgIcon = figure, BtnChoose = wear });
    }
}
