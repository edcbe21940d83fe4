/*
 * Builds the popup as four rows of one shape, three with a switch and one with two frame rate
 * buttons, and passes the controls to UISetting. The row index alone sets the vertical place, so
 * each index must be used once.
 */
namespace Marvek.Kelvane.Game.Meta.Settings;

/// <summary>Lays out the settings popup.</summary>
public static class SettingsLayout
{
    public static UISetting Build(Element parent)
    {
        Element root = parent.Page("Settings popup");
        Popup popup = root.Popup("Settings", 900f, 900f, Theme.Blue).At(0f, 60f);
        Image frameRate = Row(popup, 3, "icons/fps", "Frame rate");
        UISetting settings = root.Add(new UISetting
        {
            BtnMusic = Switch(popup, 0, "icons/music", "Music"),
            BtnSound = Switch(popup, 1, "icons/sound", "Sound"),
            BtnVibrate = Switch(popup, 2, "icons/vibration", "Vibration"),
            Btn30Fps = frameRate.Button("30", ButtonStyle.Grey, 140f, 112f).At(Anchor.Right, -250f, 0f),
            Btn60Fps = frameRate.Button("60", ButtonStyle.Green, 140f, 112f).At(Anchor.Right, -100f, 0f),
            BtnClose = popup.CloseButton(),
        });
        // A tap outside the popup takes the same path as the close button.
        popup.Backdrop.Clicked += settings.Close;
        return settings;
    }

    /// <summary>
    /// The caption also names the switch element, as in "Music switch".
    /// </summary>
    private static SettingSwitch Switch(Popup popup, int index, string icon, string caption) =>
        Row(popup, index, icon, caption).AddChild(new SettingSwitch(caption + " switch")).At(Anchor.Right, -150f, 0f);

    private static Image Row(Popup popup, int index, string icon, string caption)
    {
        // Rows are 172 apart and 150 high, which leaves 22 between them. The offset starts the
        // first one below the popup's title band.
        Image row = popup.Inset(800f, 150f, Theme.Sand).InGrid(index, 1, new Vector2(0f, 172f), Popup.BandHeight + 34f);
        row.Image(icon, 104f).At(Anchor.Left, 84f, 0f);
        row.InkText(caption, Theme.HeadingSize).Aligned(TextAlign.Left).Sized(300f, 80f).At(Anchor.Left, 312f, 0f);
        return row;
    }
}
