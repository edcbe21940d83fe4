/*
 * Builds the shared screens in code and attaches to each the behaviour that runs it. Dialog and
 * Waiting are templates, for popups that are made on first use, while the curtain, the backdrop
 * and the offline panel are built at once under the object passed in. The remaining methods are
 * pieces that layouts can reuse.
 */
namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>Lays out the small screens that the whole game shares.</summary>
public static class ShellLayout
{
    private const float RaysSize = 2400f;

    /// <summary>
    /// Singleton.Create searches the instantiated object for the behaviour, so the behaviour has to
    /// be added to the canvas here. The text starts empty because Show fills it in.
    /// </summary>
    public static Template<PopupDialogCanvas> Dialog { get; } = new(() =>
    {
        var canvas = new Canvas("Dialog", CanvasOrder.Dialog);
        Popup popup = canvas.Popup("Notice", 820f, 720f, Theme.Blue);
        popup.Image("icons/info", 150f).At(Anchor.Top, 0f, -240f);
        return canvas.Add(new PopupDialogCanvas
        {
            Text = popup.InkText("", 56f).Sized(700f, 170f).At(Anchor.Top, 0f, -410f),
            BtnClose = popup.Button("OK").At(Anchor.Bottom, 0f, 125f),
        });
    });

    public static Template<WaitingCanvas> Waiting { get; } = new(() =>
    {
        // The scrim is added first, so that the spinner and the text stand in front of it.
        var canvas = new Canvas("Waiting", CanvasOrder.Waiting);
        canvas.Scrim();
        canvas.BusySpinner(170f);
        return canvas.Add(new WaitingCanvas { Text = canvas.Text("", Theme.HeadingSize).Sized(900f, 130f).At(0f, -190f) });
    });

    public static UiLoading Curtain(Element parent)
    {
        Element holder = parent.Page("Curtain");
        // UiLoading stops the holder from blocking the pointer as the curtain fades out; a sky
        // that blocked it would still keep the player from steering.
        holder.BrandedSky().BlocksPointer = false;
        holder.Image("brand/logo", 810f, 378f).At(0f, 170f).Bobbing();
        holder.BusySpinner(130f).At(0f, -260f);
        return parent.Add(new UiLoading { Holder = holder });
    }

    public static UiSharedBackground SharedBackground(Element parent)
    {
        Element root = parent.Page("Shared background");
        // This is the image that OpenBackground recolours; the rays are a separate element and
        // keep their own faint white.
        Image fill = root.Sky(Theme.Ink.WithAlpha(0.35f), Color.White);
        fill.BlocksPointer = false;
        root.Rays(RaysSize, Color.White.WithAlpha(0.08f)).At(0f, 380f);
        return root.Add(new UiSharedBackground { ImgBg = fill });
    }

    public static PopupNoInternet OfflinePanel(SceneObject scene)
    {
        Canvas canvas = scene.AddChild(new Canvas("Offline", CanvasOrder.Offline));
        Element panel = canvas.Page("Offline panel");
        Popup popup = panel.Popup("You are offline", 860f, 720f, Theme.Red);
        popup.Image("icons/offline", 240f).At(Anchor.Top, 0f, -290f).Pulsing();
        popup.InkText("Check your connection", Theme.HeadingSize).Sized(760f, 80f).At(Anchor.Top, 0f, -480f);
        popup.InkText("The game is paused, and goes on by itself once you are back online.").Sized(740f, 120f)
            .At(Anchor.Top, 0f, -590f);
        // Sits on the canvas and not on the panel that it switches, so its checks go on while the
        // panel is hidden.
        return canvas.Add(new PopupNoInternet(panel));
    }

    /// <summary>The game's own sky with its rays, as behind the logo.</summary>
    public static Image BrandedSky(this Element parent)
    {
        Image sky = parent.Sky(Theme.SkyTop, Theme.SkyBottom);
        sky.Rays(RaysSize, Color.White.WithAlpha(0.09f)).At(0f, 120f);
        return sky;
    }

    /// <summary>A beating heart in a ring that times a revive. Returns the part of the ring that fills.</summary>
    public static Image HeartDial(this Element parent, float size, Color track, Color fill)
    {
        // The discs are stacked from back to front, each covering the middle of those before it,
        // so their order matters. For a size of 200 the fill is 191 across and the ink disc over
        // it 154, which leaves a ring 18.5 wide. The fill is slightly larger than the track's 190,
        // so that no rim of track shows around the filled part.
        Disc(1f, Theme.Ink);
        Disc(0.95f, track);
        Image ring = Disc(0.955f, fill);
        ring.Fill = ImageFill.Radial;
        Disc(0.77f, Theme.Ink);
        Disc(0.725f, Theme.Cream);
        parent.Image("icons/heart", 0.61f * size).At(0f, -0.02f * size).Pulsing(0.06f, 1f);
        return ring;

        Image Disc(float share, Color color) => parent.Image("ui/circle", share * size).Tinted(color);
    }

    /// <summary>The turning mark that says that something is on its way.</summary>
    public static Image BusySpinner(this Element parent, float size) =>
        parent.AddChild(new Image(Assets.Sprite("icons/spinner")) { Spin = -300f }).Sized(size, size);
}
