namespace Marvek.Kelvane.Tools.Driving;

// What a player can see and do.
public sealed partial class GameDriver
{
    /// <summary>The texts on the screen, from back to front, without their colour tags.</summary>
    public IReadOnlyList<string> Texts => [.. new ScreenView(App.Interface).Texts];

    /// <summary>Whether a label on the screen contains a text. A label behind a popup counts.</summary>
    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>Whether <see cref="Tap(string)"/> would reach something.</summary>
    public bool CanTap(string textOrName)
    {
        var view = new ScreenView(App.Interface);
        return view.Matching(textOrName).Any(element => view.ObstacleTo(element) is null);
    }

    /// <summary>Taps the first label with just this text, or else element of this name, that is not covered.</summary>
    public void Tap(string textOrName)
    {
        var view = new ScreenView(App.Interface);
        Element[] matches = [.. view.Matching(textOrName)];
        Tap(matches.FirstOrDefault(element => view.ObstacleTo(element) is null)
            ?? matches.FirstOrDefault()
            ?? throw Failure($"There is no \"{textOrName}\" to tap."));
    }

    /// <summary>Taps the middle of an element, and fails when a player could not.</summary>
    public void Tap(Element element)
    {
        if (new ScreenView(App.Interface).ObstacleTo(element) is { } obstacle)
        {
            throw Failure($"{ScreenView.PathOf(element)} cannot be tapped: {obstacle}.");
        }

        Tap(element.ScreenBounds.Centre);
    }

    /// <summary>Clicks a point of the screen, whatever lies there, and runs one frame.</summary>
    public void Tap(Vector2 point)
    {
        App.Input.Press(point);
        App.Input.Release(point);
        App.Input.CancelPointer();
        Step();
    }

    /// <summary>Presses, moves the pointer evenly and lets go, unless it is to be held.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f, bool hold = false)
    {
        App.Input.Press(from);
        int frames = Math.Max(1, FramesIn(seconds));
        for (int frame = 1; frame <= frames; frame++)
        {
            App.Input.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        if (!hold)
        {
            App.Input.Release(to);
            Step();
        }
    }

    /// <summary>Sits through the advert on screen, if there is one, until its reward has been given.</summary>
    public void WatchAdvert() => AdvanceUntil(() => Platform.CardOnScreen is null);

    /// <summary>Taps a button that costs a video, and sits through the video.</summary>
    public void TapAndWatch(string textOrName)
    {
        Tap(textOrName);
        WatchAdvert();
    }

    /// <summary>Holds a direction, as on the keys, until another is given; zero lets go.</summary>
    public void Steer(Vector2 direction) => App.Input.Steering = direction;

    private DriverException Failure(string message) =>
        new($"{message} The screen shows: {string.Join(" | ", Texts.Distinct()).ReplaceLineEndings(" ")}");
}
