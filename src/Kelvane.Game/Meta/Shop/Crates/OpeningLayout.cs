/*
 * Builds the layer for opening crates: a shared backdrop with one page for a single reveal and one
 * for the closing grid. Build makes both pages and passes them to UiOpenCrate, which decides when
 * each is shown. The controls are handed over through required properties; their contents are set
 * later by the Init of each page's class.
 */
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Shop.Crates;

/// <summary>Lays out the layer on which crates are opened.</summary>
public static class OpeningLayout
{
    /// <summary>How many items each row of the closing grid holds.</summary>
    private static readonly int[] Rows = [3, 4, 3];

    public static UiOpenCrate Build(Element parent)
    {
        Element root = parent.Page("Open crate");
        root.Sky(Theme.Ink, Color.Hex(0x5a3aa8));
        root.Rays(2600f, Color.White.WithAlpha(0.04f)).At(0f, -300f);
        return root.Add(new UiOpenCrate { OpenOneCrate = Reveal(root), OpenMultiCrates = Summary(root) });
    }

    private static OpenOneCrate Reveal(Element layer)
    {
        Element page = layer.Page("Reveal");
        // The tap area fills the page except for a strip of Theme.BannerHeight at the bottom.
        Button close = page.Tappable("Continue", 0f, 0f).Stretch(bottom: Theme.BannerHeight);
        page.Image("equipment/pedestal", 850f, 340f).At(0f, -560f);
        page.Image("ui/shadow", 560f, 150f).At(0f, -500f);
        // The NORMAL rig is just what the chest starts with: OpenOneCrate.Init sets the rig of the
        // crate at hand before it shows the page.
        return page.Add(new OpenOneCrate
        {
            BtnClose = close,
            Chest = page.Character(Assets.Data<D_YennorShop>().CrateRigs[CrateType.NORMAL], 620f).At(0f, -250f).SpringingIn(),
            Showcase = page.AddChild(new ItemShowcase()),
            TxtTapToContinue = Prompt(page, "Tap to continue"),
            TxtCount = page.Text("", 56f).At(Anchor.TopLeft, 130f, -96f),
            BtnSkip = page.Button("Skip", ButtonStyle.Purple, 240f, 112f).At(Anchor.TopRight, -156f, -100f),
            FxBlink = page.Solid(Color.White),
        });
    }

    private static OpenMultiCrates Summary(Element layer)
    {
        Element page = layer.Page("Results");
        Button close = page.Tappable("Close results", 0f, 0f).Stretch(bottom: Theme.BannerHeight);
        page.Ribbon("Your new gear").At(0f, 660f).SpringingIn();
        // Cells are made row by row, at heights 350, 20 and -310, and this order is also the one
        // in which items are paired and revealed. Rows adds up to 3 + 4 + 3 = 10, the same as
        // UiOpenCrate.MultiCount, and the two must change together.
        return page.Add(new OpenMultiCrates
        {
            BtnClose = close,
            TxtTapToClose = Prompt(page, "Tap to close"),
            ItemMultiCrateResults = [.. Rows.SelectMany((count, row) => Enumerable.Range(0, count).Select(index =>
                page.AddChild(new ItemMultiCrateResult()).InRow(index, count, 258f, 350f - row * 330f)))],
        });
    }

    private static Label Prompt(Element page, string text) =>
        page.Text(text, Theme.HeadingSize).At(Anchor.Bottom, 0f, Theme.BannerHeight + 70f).Pulsing();
}
