/*
 * Shows the consent question and keeps two stored values: whether it was offered, and what was
 * answered. IsChecked opens the popup on the first call only, and either button stores its answer
 * and closes it. MediationAdsController reads HasAgreed when it starts the service.
 */
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Game.Services.Prompts;

/// <summary>Asks whether adverts may be personalised, and stores the answer that the mediation service is given.</summary>
public sealed class PopupGDPR : UICanvas
{
    private const string AnswerKey = "agreeGDPR";
    private const string OfferedKey = "showGDPR";
    private const int Agreed = 1;
    private const int Refused = 2;

    /// <summary>
    /// Only a stored agreement counts, so a refusal gives false, and so does a player who has not
    /// answered.
    /// </summary>
    public static bool HasAgreed => Preferences.GetInt(AnswerKey) == Agreed;

    public static PopupGDPR Build(Element parent)
    {
        var root = parent.Page("Advert consent");
        var screen = root.Add(new PopupGDPR());
        var popup = root.Popup("Adverts", 920f, 760f, Theme.Blue);
        popup.Image("icons/video", 180f).At(0f, 130f).Bobbing();
        popup.InkText("May adverts be chosen to suit you? The game plays the same either way.", 42f)
            .Sized(780f, 160f).At(0f, -60f);
        popup.Button("No thanks", ButtonStyle.Indigo, 390f).At(Anchor.Bottom, -215f, 125f).OnClick(screen.OnClickNoAgree);
        popup.Button("Agree", ButtonStyle.Yellow, 390f).At(Anchor.Bottom, 215f, 125f).OnClick(screen.OnClickAgree);
        return screen;
    }

    /// <summary>Whether the popup was offered before; if not, it opens now.</summary>
    public bool IsChecked()
    {
        if (Preferences.GetInt(OfferedKey) == 1)
        {
            return true;
        }

        // Stored on opening rather than on answering, so a popup left without an answer is not
        // offered again.
        Preferences.SetInt(OfferedKey, 1);
        Show(true);
        return false;
    }

    public void OnClickAgree() => Answer(Agreed);

    public void OnClickNoAgree() => Answer(Refused);

    private void Answer(int answer)
    {
        Preferences.SetInt(AnswerKey, answer);
        Show(false);
    }
}
