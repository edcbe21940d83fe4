/*
 * Builds the strip with the gold, gems, keys and settings button, and passes the parts to UiTop,
 * which animates the balances, and to UiTopBlock, which handles the taps.
 */
namespace Marvek.Kelvane.Game.Meta.TopBar;

/// <summary>Lays out the lobby's top bar.</summary>
public static class TopBarLayout
{
    public const float Height = 130f;

    private const int KeyIcons = 3;
    private const float CounterWidth = 290f;

    public static UiTopBlock Build(Element parent)
    {
        Element root = parent.Page("Top bar");
        Element strip = root.Group("Strip", Screen.Width, TopBarLayout.Height).At(Anchor.Top, 0f, -TopBarLayout.Height / 2f);
        strip.Solid(Theme.Ink.WithAlpha(0.55f)).BlocksPointer = true;

        Counter gold = strip.Counter("icons/coin", CounterWidth).At(Anchor.Right, -505f, 0f);
        Button gemButton = strip.Tappable("Gems", CounterWidth + 20f, 110f).At(Anchor.Right, -180f, 0f);
        Counter gems = gemButton.Counter("icons/gem", CounterWidth);
        // The plus box reaches 60 in from the right edge, so the inset of 72 keeps long amounts 12
        // clear of it.
        gems.Amount.Stretch(left: 76f, right: 72f);
        gems.Box(68f, 68f, Theme.Green).At(Anchor.Right, -26f, 0f).Image("icons/plus", 46f);

        // Centred 135 above the top edge and 84 high, the row starts wholly off the screen, at the
        // height UiTop slides it back to.
        Image keyRow = strip.Image("ui/pill", 240f, 84f).Tinted(Theme.Ink).At(Anchor.TopLeft, 280f, UiTop.KeysHiddenY);
        return root.Add(new UiTopBlock
        {
            BtnSetting = strip.IconButton("icons/settings", size: 104f).At(Anchor.Left, 76f, 0f).Named("Settings"),
            BtnGem = gemButton,
            UiTop = strip.Add(new UiTop
            {
                Gold = gold,
                Gems = gems,
                ObjKey = keyRow,
                ListImgKeys = [.. Enumerable.Range(0, KeyIcons).Select(i => keyRow.EmptyImage(64f).InRow(i, KeyIcons, 68f))],
            }),
        });
    }
}
