/*
 * Shows a rating popup whose state is the single number Star. Choose sets it and redraws the stars
 * and buttons to match. Confirm closes the popup for fewer than five stars, and for five runs
 * Review, which takes the store's two steps in order before closing. OnAwake connects the buttons
 * to these methods.
 */
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Services.Prompts;

/// <summary>Asks for one to five stars; five lead on to the store's review flow.</summary>
[Singleton(ResourcePath, isDontDestroy: true)]
public sealed class PopupRateGame : SinglePopup<PopupRateGame>
{
    public const string ResourcePath = "Popup/PopupRateGame";
    private const int MostStars = 5;
    private const float ReviewTimeout = 15f;

    public static Template<PopupRateGame> Template { get; } = new(Build);

    public required Button BtnConfirm { get; init; }

    public required Button BtnNoThanks { get; init; }

    public required IReadOnlyList<Button> Stars { get; init; }

    /// <summary>The chosen rating; 0 before there is one.</summary>
    public int Star { get; private set; }

    public void Show()
    {
        Open();
        // Clears the rating left from an earlier opening.
        Choose(0);
    }

    /// <summary>
    /// The index counts from 1 to 5, while the list counts from 0, so the third star is Stars[2].
    /// </summary>
    public void OnClickStar(int index)
    {
        Choose(index);
        Stars[index - 1].Punch();
        SoundManager.Instance.PlaySoundButton();
    }

    public void Confirm()
    {
        if (Star < MostStars)
        {
            // Hide plays the button sound itself, so this branch does not.
            Hide();
            return;
        }

        Run(Review());
        SoundManager.Instance.PlaySoundButton();
    }

    public override void Hide()
    {
        base.Hide();
        SoundManager.Instance.PlaySoundButton();
    }

    protected override void OnAwake()
    {
        BtnConfirm.Clicked += Confirm;
        BtnNoThanks.Clicked += Hide;
        foreach (var (index, button) in Stars.Index())
        {
            // Each pass of the loop has its own index, so each handler keeps its own star number.
            button.Clicked += () => OnClickStar(index + 1);
        }
    }

    private static PopupRateGame Build()
    {
        var canvas = new Canvas("Rating", CanvasOrder.Rating);
        var popup = canvas.Popup("Enjoying Kelvane?", 920f, 1020f);
        popup.Image("ui/circle", 330f).Tinted(Theme.Sand).At(0f, 190f);
        popup.Character(Assets.Rig("hero/hero"), 290f).At(0f, 200f);
        popup.Image("icons/heart", 100f).At(160f, 290f).Pulsing(0.1f);
        popup.InkText("Tap a star to rate the game", 44f).At(0f, -35f);
        var row = popup.Inset(820f, 180f, Theme.Sand).At(0f, -180f);
        return canvas.Add(new PopupRateGame
        {
            Stars = [.. Enumerable.Range(0, MostStars).Select(StarAt)],
            BtnConfirm = popup.Button("Rate").At(Anchor.Bottom, 0f, 125f),
            BtnNoThanks = popup.Button("No thanks", ButtonStyle.Indigo).At(Anchor.Bottom, 0f, 125f),
        });

        Button StarAt(int index) => row.Tappable($"Star {index + 1}", 140f, 140f).InRow(index, MostStars, 156f);
    }

    private void Choose(int star)
    {
        Star = star;
        foreach (var (index, button) in Stars.Index())
        {
            // A rating of 3 fills the stars at 0, 1 and 2 and leaves those at 3 and 4 empty.
            button.Sprite = Assets.Sprite(index < star ? "icons/star" : "icons/star-empty");
        }

        // Both buttons are built at the same spot, so exactly one is active: the refusal before a
        // star is chosen, the confirmation after.
        BtnConfirm.SetActive(star > 0);
        BtnNoThanks.SetActive(star == 0);
    }

    private IEnumerator<Wait> Review()
    {
        var store = App.Get<IStoreService>();
        WaitingCanvas.Instance.Show("", null, ReviewTimeout);
        // The launch follows the request only if the request answered without an error.
        Action<Action<string?>>[] steps = [store.RequestReview, store.LaunchReview];
        foreach (var step in steps)
        {
            // Declared inside the loop, so each step waits for its own answer and not for one left
            // by the step before.
            var isDone = false;
            string? error = null;
            step(answer => (isDone, error) = (true, answer));
            yield return Wait.Until(() => isDone);
            if (error is not null)
            {
                Log.Info(error);
                break;
            }
        }

        // Reached after success and after an error alike, so the waiting screen does not stay up.
        WaitingCanvas.Instance.Hide();
        // The base method closes without the button sound, which Confirm has already played.
        base.Hide();
    }
}
