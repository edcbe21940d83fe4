using System.Text.RegularExpressions;

namespace Marvek.Kelvane.Tools.Driving;

/// <summary>The interface at one moment as a player finds it: what is shown, and what a tap can reach.</summary>
public sealed partial class ScreenView
{
    private readonly UiSystem ui;
    private readonly List<Element> shown = [];
    private readonly Dictionary<Element, Rect> clips = [];

    public ScreenView(UiSystem ui)
    {
        this.ui = ui;
        foreach ((Element element, Rect clip) in ui.Shown([]))
        {
            shown.Add(element);
            clips[element] = clip;
        }
    }

    /// <summary>The active, opaque elements that are at least partly in view, from back to front.</summary>
    public IEnumerable<Element> Visible => shown.Where(element => clips[element].Overlaps(element.ScreenBounds.Expanded(1f)));

    public IEnumerable<string> Texts => Visible.OfType<Label>().Select(PlainText).Where(text => text.Length > 0);

    /// <summary>The names from the scene down to an object.</summary>
    public static string PathOf(SceneObject item) => item.Parent is { } parent ? $"{PathOf(parent)}/{item.Name}" : item.Name;

    /// <summary>The part of the screen to which a shown element is cut.</summary>
    public Rect ClipOf(Element element) => clips[element];

    /// <summary>The labels with just this text, then the elements of this name.</summary>
    public IEnumerable<Element> Matching(string textOrName) =>
        shown.Where(element => element is Label label && PlainText(label) == textOrName.Trim())
            .Concat(shown.Where(element => element.Name == textOrName));

    /// <summary>Why a tap on the middle of an element would not reach it; null when it would.</summary>
    public string? ObstacleTo(Element element)
    {
        if (!clips.TryGetValue(element, out Rect clip))
        {
            return "it is hidden";
        }

        Vector2 point = element.ScreenBounds.Centre;
        if (!clip.Contains(point))
        {
            return "it is out of view";
        }

        if (ui.HitTest(point) is not { } hit)
        {
            return "nothing there takes a tap";
        }

        // A label lets taps through to what lies behind it, and a badge may lie over a label of the same button.
        bool isBehind = shown.IndexOf(hit) is >= 0 and var depth && depth <= shown.IndexOf(element);
        bool sharesButton = ui.PressTarget(point) is Button button && IsWithin(element, button);
        return isBehind || sharesButton || IsWithin(hit, element) ? null : $"it is covered by {PathOf(hit)}";
    }

    private static bool IsWithin(SceneObject? item, SceneObject ancestor) =>
        item is not null && (item == ancestor || IsWithin(item.Parent, ancestor));

    private static string PlainText(Label label) => ColorTag().Replace(label.Text, "").Trim();

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColorTag();
}
