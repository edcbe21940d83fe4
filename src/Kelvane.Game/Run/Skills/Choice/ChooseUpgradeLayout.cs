/*
 * Builds the upgrade page and hands its parts to a new UiChooseUpgrade. Two rows of slots for
 * owned skills, active and passive, stand side by side above the cards. Each card becomes an
 * ItemChooseUpgrade whose texts and icon stay blank until its Init runs.
 */
namespace Marvek.Kelvane.Game.Run.Skills.Choice;

/// <summary>Lays out the upgrade choice: a ribbon, the owned skills, three cards and the redraw.</summary>
public static class ChooseUpgradeLayout
{
    private const float CardWidth = 334f, CardHeight = 690f, CardPitch = 346f, BandHeight = 118f;
    /// <summary>
    /// Two rows of 507 with a gap of 12 are 1026 wide, the same as three cards of 334 at a pitch of
    /// 346.
    /// </summary>
    private const float SlotSize = 74f, SlotPitch = 80f, RowWidth = 507f, DealSeconds = 0.06f;
    /// <summary>
    /// The evolution tag's centre, measured from the card's lower edge: with its height of 84 the
    /// tag covers 6 to 90 below the card.
    /// </summary>
    private const float EvolutionY = -48f;

    public static UiChooseUpgrade Build(Element parent)
    {
        Element root = parent.Page("Upgrade choice");
        root.Scrim();
        root.Ribbon("Choose a skill").At(0f, 650f).SpringingIn();
        return root.Add(new UiChooseUpgrade
        {
            AcquiredActiveSkills = OwnedRow(root, 0),
            AcquiredPassiveSkills = OwnedRow(root, 1),
            ArrItem = [.. Enumerable.Range(0, UiChooseUpgrade.CardCount).Select(index => Card(root, index))],
            BtnReroll = root.VideoButton("Reroll").At(0f, -570f),
        });
    }

    private static ItemAcquiredSkill[] OwnedRow(Element root, int side)
    {
        const int Count = PlayerSkillManager.MaxSlotCount;
        Image row = root.Box(RowWidth, 108f, Theme.Indigo).InRow(side, 2, RowWidth + 12f, 475f);
        return [.. Enumerable.Range(0, Count).Select(i => row.SkillSlot(SlotSize, Theme.Night).InRow(i, Count, SlotPitch))];
    }

    private static ItemChooseUpgrade Card(Element root, int index)
    {
        Button card = root.Tappable($"Card {index + 1}", CardWidth, CardHeight)
            .InRow(index, UiChooseUpgrade.CardCount, CardPitch, 5f).SpringingIn((index + 1) * DealSeconds);
        card.Image("ui/panel", CardWidth, CardHeight).Tinted(Theme.Cream);
        Image band = card.Image("ui/header", CardWidth, BandHeight).At(Anchor.Top, 0f, -BandHeight / 2f);
        Image disc = card.Image("ui/circle", 224f).Tinted(Theme.Sand).At(0f, 90f);
        // At 268 against the disc's 224, the rays reach 22 past it on each side.
        Image rays = disc.Rays(268f, Theme.Amber);
        Image icon = disc.EmptyImage(200f).Bobbing(5f);
        // Centred 154 below the card's top, which leaves 8 between the band and this tag.
        Image newTag = card.Box(112f, 56f, Theme.Red).At(Anchor.TopRight, -70f, -BandHeight - 36f);
        newTag.Text("NEW", Theme.SmallSize);
        return new ItemChooseUpgrade
        {
            BtnChoose = card,
            ImgBg = band,
            ImgIcon = icon,
            Rays = rays,
            NewTag = newTag,
            TxtName = band.Text("", 46f).Sized(CardWidth - 36f, 64f),
            TxtDes = card.InkText("", 33f).Sized(CardWidth - 32f, 190f).At(0f, -125f),
            Stars = card.SkillStars(49f).At(Anchor.Bottom, 0f, 78f),
            EvoInfo = card.AddChild(new EvoInfo()).At(Anchor.Bottom, 0f, EvolutionY),

            // From below, since the card's whole face is text that the player weighs, and under the row that hangs from it.
            TutHand = card.Hand().PointAtParent(Side.Below, beyond: -EvolutionY + EvoInfo.Height / 2f),
        };
    }
}
