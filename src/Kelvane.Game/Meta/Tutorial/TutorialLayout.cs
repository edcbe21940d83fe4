/*
 * Turns each entry of LobbyTutorial.Lessons into a page of its own under the given parent and
 * returns the masks keyed by lesson step. The lesson supplies the spotlight's setup, the height of
 * the guide and the words in the bubble; the rest is the same for all steps.
 */
using Marvek.Kelvane.Game.Framework.Shell;

namespace Marvek.Kelvane.Game.Meta.Tutorial;

/// <summary>Lays out the tutorial's masks: a spotlight, and the hero with a speech bubble.</summary>
public static class TutorialLayout
{
    /// <summary>
    /// Steps must be unique among the lessons, as ToDictionary throws on a repeated key.
    /// </summary>
    public static Dictionary<int, UiTutorialMask> Build(Element parent) =>
        LobbyTutorial.Lessons.ToDictionary(lesson => lesson.Step, lesson => Mask(parent, lesson));

    private static UiTutorialMask Mask(Element parent, TutorialLesson lesson)
    {
        Element root = parent.Page($"Tutorial mask {lesson.Step}");
        root.AddChild(new Spotlight(lesson));
        Element guide = root.Group("Guide").At(Anchor.Bottom, 0f, lesson.SpeechY).SpringingIn();
        // The amber circle of 222 inside the ink one of 236 leaves a dark rim 7 units wide.
        Image portrait = guide.Image("ui/circle", 236f).Tinted(Theme.Ink).At(-390f, 0f);
        portrait.Image("ui/circle", 222f).Tinted(Theme.Amber).Rays(222f, Color.White.WithAlpha(0.7f));
        portrait.Character(Assets.Rig("hero/hero"), 230f).At(0f, 12f).Animator.Attach("weapon", Assets.Sprite("held/kunai"));
        Image bubble = guide.Image("ui/panel", 730f, 200f).Tinted(Theme.Cream).At(140f, 0f);
        bubble.Image("tutorial/bubble-tail", 64f).At(Anchor.Left, -15f, 6f);
        bubble.InkText(lesson.Speech, 46f).Stretch(40f, 18f, 40f, 30f);
        return root.Add(new UiTutorialMask());
    }
}
