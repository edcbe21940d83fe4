using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Monkeys;

/// <summary>A button that a tap would really reach, and a point at which it would.</summary>
internal sealed record Control(Button Button, Vector2 Point)
{
    /// <summary>The middle first; a backdrop shows only at its edges.</summary>
    private static readonly Vector2[] Aims = [new(0.5f, 0.5f), new(0.03f, 0.12f), new(0.9f, 0.9f)];

    /// <summary>The same for all the cells of a list.</summary>
    public string Path { get; } = ScreenView.PathOf(Button);

    public static List<Control> InReach(UiSystem ui) =>
    [
        .. new ScreenView(ui).Visible.OfType<Button>().Where(button => button.Interactable).SelectMany(button => Aims
            .Select(button.ScreenBounds.At)
            .Where(point => ui.PressTarget(point) == button)
            .Take(1)
            .Select(point => new Control(button, point))),
    ];

    /// <summary>Whether the button has one of these names or captions.</summary>
    public bool IsAnyOf(params IReadOnlyList<string> words) =>
        words.Contains(Button.Name) || Button.Children.OfType<Label>().Any(label => words.Contains(label.Text));

    public override string ToString() => Button is KitButton { Caption.Text: [_, ..] caption } ? $"{Path} \"{caption}\"" : Path;
}
