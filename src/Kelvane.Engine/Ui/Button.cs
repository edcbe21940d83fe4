using Marvek.Kelvane.Engine.Drawing;
using Marvek.Kelvane.Engine.Timing;

namespace Marvek.Kelvane.Engine.Ui;

/// <summary>An area that can be clicked. It, and all in it, swells under the pointer and sinks when pressed.</summary>
public class Button : Image
{
    private const float HoverScale = 1.04f, PressScale = 0.94f, SpringSeconds = 0.12f;
    private static readonly Color Dimmed = new(0.6f, 0.6f, 0.68f);

    private bool isHovered;
    private bool isPressed;
    private float fromScale = 1f;
    private float toScale = 1f;
    private double springStart;

    public Button(Sprite? face = null)
        : base(face)
    {
        Name = "Button";
        BlocksPointer = true;
    }

    public event Action? Clicked;

    /// <summary>A button that is not interactable is dimmed and ignores clicks, though it still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the button shows hover, press and being out of use; a backdrop does not.</summary>
    public bool Reacts { get; set; } = true;

    /// <summary>Whether anything listens for a click.</summary>
    public bool IsWired => Clicked is not null;

    protected internal override bool TakesPress => true;

    private float SpringScale =>
        float.Lerp(fromScale, toScale, Ease.OutBack.At((float)(Time.UnscaledNow - springStart) / SpringSeconds));

    protected internal override void Paint(ref PaintContext context)
    {
        if (Reacts)
        {
            context.ToScreen = Matrix3x2.CreateScale(SpringScale, context.Bounds.Centre) * context.ToScreen;
            context.Tint *= Interactable ? Color.White : Dimmed;
        }

        base.Paint(ref context);
    }

    protected internal override void OnHover(bool isOver) => Spring(isOver, isPressed);

    protected internal override void OnPress(Vector2 screenPoint) => Spring(true, true);

    protected internal override void OnRelease(bool isClick)
    {
        Spring(isClick, false);
        if (isClick && Interactable)
        {
            Clicked?.Invoke();
        }
    }

    private void Spring(bool hovered, bool pressed)
    {
        (isHovered, isPressed) = (hovered, pressed);
        fromScale = SpringScale;
        toScale = !Interactable || !isHovered ? 1f : isPressed ? PressScale : HoverScale;
        springStart = Time.UnscaledNow;
    }
}
