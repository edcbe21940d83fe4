/*
 * Builds the element trees of the pause screen and of its leave question, and returns each as a
 * screen component holding the parts it later changes. Build makes two skill cards through
 * SkillCard, which fills each with slots from Slot. Button behaviour is wired by the screens
 * themselves, not here.
 */
using Marvek.Kelvane.Game.Run.Skills;
using Marvek.Kelvane.Game.Run.Skills.Choice;

namespace Marvek.Kelvane.Game.Run.Pausing;

/// <summary>Lays out the pause screen and the question before leaving.</summary>
public static class PauseLayout
{
    /// <summary>
    /// Three columns take 3 × 276 + 2 × 16 = 860 of the card's 940. Two rows take 106 for the band
    /// and its gap plus 2 × 198 + 14, or 516 of 560; a third row would need 728 and overflow.
    /// </summary>
    private const float CardWidth = 940f, CardHeight = 560f, BandHeight = 96f, SlotWidth = 276f, SlotHeight = 198f;
    private const int Columns = 3;

    public static UiPause Build(Element parent)
    {
        Element root = parent.Page("Pause");
        root.Scrim();
        root.Ribbon("Paused").At(0f, 770f).SpringingIn();
        return root.Add(new UiPause
        {
            TxtCoinCounter = root.GoldTally(300f).Tinted(Theme.Indigo).At(-175f, 630f).Amount,
            TxtDeadCounter = root.KillTally(300f).Tinted(Theme.Indigo).At(175f, 630f).Amount,
            ArrInfoActive = SkillCard(root, "Weapons", Theme.Orange, 280f),
            ArrInfoPassive = SkillCard(root, "Passives", Theme.Green, -305f),
            BtnHome = root.Button("Home", ButtonStyle.Indigo, 380f, 150f).WithIcon("icons/home").At(-280f, -720f),
            BtnResume = root.Button("Resume", width: 530f, height: 150f).WithIcon("icons/play").At(205f, -720f),
        });
    }

    public static UiPopupConfirmHome BuildConfirmHome(Element parent)
    {
        Element root = parent.Page("Leave the run");
        Popup popup = root.Popup("Leave the run?", 860f, 760f, Theme.Red);
        popup.Image("icons/warning", 190f).At(Anchor.Top, 0f, -260f).Pulsing();
        popup.InkText("You will lose the gold and loot of this run.", 46f).Sized(700f, 130f).At(Anchor.Top, 0f, -450f);
        return root.Add(new UiPopupConfirmHome
        {
            BtnYes = popup.Button("Yes", ButtonStyle.Red, 340f).At(Anchor.Bottom, -190f, 125f),
            BtnNo = popup.Button("No", width: 340f).At(Anchor.Bottom, 190f, 125f),
        });
    }

    private static ItemPauseSkillInfo[] SkillCard(Element root, string title, Color band, float y)
    {
        Image card = root.Panel(CardWidth, CardHeight, Theme.Cream).At(0f, y).SpringingIn();
        card.Image("ui/header", CardWidth, BandHeight).Tinted(band).At(Anchor.Top, 0f, -BandHeight / 2f)
            .Text(title, Theme.HeadingSize);
        // A slot is made for each place a hero can fill, owned or not, since UiPause walks the
        // slots and would leave out a skill beyond their number.
        return [.. Enumerable.Range(0, PlayerSkillManager.MaxSlotCount).Select(index => Slot(card, index))];
    }

    private static ItemPauseSkillInfo Slot(Element card, int index)
    {
        Image hollow = card.Inset(SlotWidth, SlotHeight, Theme.Ink.WithAlpha(0.09f))
            .InGrid(index, Columns, new Vector2(SlotWidth + 16f, SlotHeight + 14f), BandHeight + 10f);
        // The info panel is a child of the hollow and covers it at the same size. Init hides just
        // this panel, which is how an empty slot shows as a hollow.
        Image info = hollow.Inset(SlotWidth, SlotHeight, Theme.Sand);
        return new ItemPauseSkillInfo(info, info.SkillSlot(150f, Color.Clear).At(0f, 22f), info.SkillStars(41f).At(0f, -68f));
    }
}
