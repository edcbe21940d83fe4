/*
 * Defines a scene that lays the kit's widgets out on a single canvas and wires a few of them
 * together. Earn and Double change the coin counter, a row in the scrolling list writes to the
 * label above it, and Open and Close switch the dialog on and off. The widgets' own state is all
 * the scene keeps.
 */
namespace Marvek.Kelvane.Tools.Sandbox;

/// <summary>The widget kit on one page, with something to press, to scroll and to open.</summary>
internal static class KitScene
{
    private const int Rows = 12;
    private const float RowPitch = 130f;

    public static SceneDefinition Definition { get; } = new("Kit", root =>
    {
        Canvas page = root.AddChild(new Canvas("Kit"));
        page.Sky(Theme.SkyTop, Theme.SkyBottom);
        page.Ribbon("Widget kit").At(Anchor.Top, 0f, -130f);
        Counter coins = page.Counter("icons/coin").At(-330f, 640f);
        coins.Amount.Text = "0";
        page.Bar(560f, 64f, Theme.Mint).At(180f, 640f).Value = 0.6f;
        page.Character(Assets.Rig("hero/hero"), 340f).At(-280f, 380f);
        // The label's text is the only store of the count, so it must stay a whole number for
        // int.Parse. It starts at "0", which Double leaves at 0 until Earn has been pressed.
        page.Button("Earn").At(210f, 470f).OnClick(() => coins.Amount.Text = $"{int.Parse(coins.Amount.Text) + 1}");
        page.VideoButton("Double").At(210f, 300f).OnClick(() => coins.Amount.Text = $"{int.Parse(coins.Amount.Text) * 2}");
        Label chosen = page.Text("Nothing chosen").Sized(900f, 80f).At(0f, 130f);
        AddList(page.Panel(900f, 760f, Theme.Cream).At(0f, -320f), chosen);
        KitButton open = page.Button("Open", ButtonStyle.Indigo).At(Anchor.Bottom, 0f, 180f);

        Element dialog = page.Page("Dialog");
        Popup popup = dialog.Popup("A popup", 860f, 640f);
        popup.InkText("Text wraps, and takes <color=#ff5d52>colour</color> where it matters.").Sized(700f, 200f);
        popup.CloseButton().Named("Close").OnClick(() => dialog.SetActive(false));
        open.OnClick(() => dialog.SetActive(true));
    });

    private static void AddList(Element panel, Label chosen)
    {
        ScrollView list = panel.Scroll().Stretch(30f, 30f, 30f, 40f);
        list.ContentLength = Rows * RowPitch;
        foreach (int row in Enumerable.Range(1, Rows))
        {
            // Rows are centred in their pitch: row 1 sits at -65 and row 12 at -1495, 65 short of
            // the 1560 content length.
            list.Content.Button($"Row {row}", width: 780f, height: 116f)
                .At(Anchor.Top, 0f, (0.5f - row) * RowPitch)
                .OnClick(() => chosen.Text = $"Chose {row}");
        }
    }
}
