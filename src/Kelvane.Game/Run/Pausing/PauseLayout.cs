namespace Marvek.Kelvane.Game.Run.Pausing;

/// <summary>Lays out the pause screen and the question before leaving.</summary>
public static class PauseLayout
{
    public static UiPause Build(Element parent)
    {
        Element root = parent.Page("Pause");
        root.Scrim();
        root.Ribbon("Paused").At(0f, 770f).SpringingIn();
        return root.Add(new UiPause
        {
            TxtCoinCounter = root.GoldTally(300f).Tinted(Theme.Indigo).At(-175f, 630f).Amount,
            TxtDeadCounter = root.KillTally(300f).Tinted(Theme.Indigo).At(175f, 630f).Amount,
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
}
