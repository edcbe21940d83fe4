namespace Marvek.Kelvane.Game.Meta.Shop;

/// <summary>The toast that slides in with a refusal and fades away by itself. It never takes a tap.</summary>
public sealed class UiNotEnough : UICanvas
{
    private const float StartY = -160f, SlideSeconds = 0.5f, HoldSeconds = 0.75f, FadeSeconds = 0.75f;

    private Sequence? animSequence;

    public required Image ImgBg { get; init; }
    public required Label TxtNotEnough { get; init; }

    public static UiNotEnough Build(Element parent)
    {
        Element root = parent.Page("Not enough");
        Image plate = root.Box(980f, 140f, Theme.Red);
        plate.Inset(948f, 108f, Theme.Ink.WithAlpha(0.88f));
        plate.Image("icons/warning", 84f).At(Anchor.Left, 80f, 0f);
        return root.Add(new UiNotEnough { ImgBg = plate, TxtNotEnough = plate.Text("", 46f).Sized(800f, 100f).At(46f, 0f) });
    }

    /// <summary>Plays the toast from its start, even when it is already showing.</summary>
    public void Init(string text)
    {
        animSequence?.Stop();
        TxtNotEnough.Text = text;
        ImgBg.At(0f, StartY).Alpha = 0f;
        Show(true);
        animSequence = ImgBg.Sequence()
            .Append(ImgBg.TweenLocalPosition(Vector3.Zero, SlideSeconds).Eased(Ease.OutQuad))
            .Join(ImgBg.TweenAlpha(1f, SlideSeconds).Eased(Ease.OutQuad))
            .Pause(HoldSeconds)
            .Append(ImgBg.TweenAlpha(0f, FadeSeconds).Eased(Ease.Linear));
        animSequence.Unscaled().Then(OnBackPressed);
    }
}
