/*
 * Draws a pill with a sliding knob and shows whichever state it is given. A tap does not flip it
 * here: the owner handles the click and calls Show, as UISetting does, which also sets the first
 * state.
 */
namespace Marvek.Kelvane.Game.Meta.Settings;

/// <summary>A switch whose knob slides between on and off.</summary>
public sealed class SettingSwitch : Button
{
    private const float Width = 230f, Height = 96f, Travel = 66f, SlideSeconds = 0.14f;
    private static readonly Color OffColor = Color.Hex(0x9a94b0);

    private readonly Image track;
    private readonly Image knob;
    private readonly Label caption;

    public SettingSwitch(string name)
        : base(Assets.Sprite("ui/pill"))
    {
        this.Named(name).Sized(Width, Height).Tinted(Theme.Ink);
        track = this.Image("ui/pill", 0f).Stretch(6f, 6f, 6f, 6f);
        caption = this.Text("");
        knob = this.Image("ui/circle", Height + 8f).Tinted(Theme.Ink);
        knob.Image("ui/circle", Height - 4f).Tinted(Theme.Lavender);
        knob.Image("ui/circle", Height - 14f).At(0f, 5f);
    }

    public bool IsOn { get; private set; }

    public void Show(bool isOn, bool isAnimated)
    {
        IsOn = isOn;
        // The knob goes to this side and the caption to the other, so on puts the knob at 66 and
        // the text at -44.
        float side = isOn ? 1f : -1f;
        track.Color = isOn ? Theme.Green : OffColor;
        caption.At(-side * 44f, 0f).Text = isOn ? "ON" : "OFF";
        // Stops a slide still under way, so that a quick second tap does not leave two tweens
        // pulling at the knob.
        knob.StopTweens();
        Tween slide = knob.TweenLocalPosition(Vector3.UnitX * side * Travel, SlideSeconds);
        if (!isAnimated)
        {
            // Jumps to the end of the slide, for when the popup is first set up.
            slide.Complete();
        }
    }
}
