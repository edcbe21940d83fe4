namespace Marvek.Kelvane.Game.Meta.Tutorial;

/// <summary>Shades the screen around a lesson's control, follows it with a hand, and lets no tap through but one on it.</summary>
public sealed class Spotlight : Element
{
    private const float Margin = 12f, CloseButtonOverhang = 32f;

    private static readonly Rect AboveBanner = new(Margin, Theme.BannerHeight + Margin, Screen.Width - Margin, Screen.Height);
    private static readonly Color Shade = Theme.Ink.WithAlpha(0.7f);

    private readonly TutorialLesson lesson;
    private readonly Image window;
    private readonly Image left, right, above, below;
    private readonly Element ring;
    private readonly PointingHand hand;

    /// <summary>Where the text on the screen lies, gathered again every frame into the same list.</summary>
    private readonly List<Rect> text = [];

    public Spotlight(TutorialLesson lesson)
        : base("Spotlight")
    {
        this.lesson = lesson;
        this.Stretch().BlocksPointer = true;
        (left, right, above, below) = (this.Solid(Shade), this.Solid(Shade), this.Solid(Shade), this.Solid(Shade));
        window = this.Image("tutorial/window", 0f).Tinted(Shade);
        ring = this.Group("Ring").Pulsing(0.025f, 0.8f);
        ring.Image("ui/frame", 0f).Tinted(Theme.Ink).Stretch(-9f, -9f, -9f, -9f);
        ring.Image("ui/frame", 0f).Tinted(Color.White).Stretch(-4f, -4f, -4f, -4f);
        hand = this.Hand();
        Add(new Follower(this));
    }

    /// <summary>The control that is pointed at.</summary>
    public Element? Target { get; private set; }

    // A hair smaller than the control, whose very edge may belong to its neighbour.
    protected override bool IsSolidAt(Vector2 screenPoint) => Target?.ScreenBounds.Expanded(-1f).Contains(screenPoint) != true;

    private static void Cover(Element element, Rect area) =>
        element.At(Anchor.BottomLeft, area.Centre.X, area.Centre.Y).Sized(Math.Max(0f, area.Width), Math.Max(0f, area.Height));

    /// <summary>Lights the control and points at it; done late in every frame.</summary>
    internal void Follow()
    {
        Target = lesson.Control() is { IsActive: true } found ? found : null;
        if (Target is null)
        {
            if (lesson.PassOverTo is { } next)
            {
                LobbyTutorial.PassOverTo(next);
            }

            return;
        }

        Rect control = Target.ScreenBounds.Expanded(Margin).Intersect(AboveBanner);
        Rect lit = lesson.LightsParent && Target.Parent is Element card
            ? card.ScreenBounds.Expanded(card is Popup ? CloseButtonOverhang : 0f)
            : control;
        Cover(window, lit);
        Cover(left, new Rect(0f, lit.Min.Y, lit.Min.X, lit.Max.Y));
        Cover(right, new Rect(lit.Max.X, lit.Min.Y, Screen.Width, lit.Max.Y));
        Cover(above, new Rect(0f, lit.Max.Y, Screen.Width, Screen.Height));
        Cover(below, new Rect(0f, 0f, Screen.Width, lit.Min.Y));
        Cover(ring, control);
        hand.PointAt(control, AboveBanner, App.Current.Interface.ShownText(text));
    }

    /// <summary>Looks late in the frame, when popups have sprung to where they are drawn.</summary>
    private sealed class Follower(Spotlight spotlight) : Behaviour
    {
        protected override void OnLateFrame() => spotlight.Follow();
    }
}
