using Marvek.Kelvane.Engine.Drawing;
using Marvek.Kelvane.Engine.Ui.Kit;

namespace Marvek.Kelvane.Engine.Ui;

/// <summary>The movement control. It shows only where the pointer is pressed, and also follows keys and a gamepad.</summary>
public sealed class Joystick : Element
{
    private const float Radius = 130f, KnobSize = 112f, Reach = 80f, DeadZone = 0.12f;

    private readonly Image ring;
    private readonly Image knob;
    private Vector2? origin;
    private Vector2 pull;

    public Joystick(string name)
        : base(name)
    {
        this.Stretch();
        BlocksPointer = true;
        ring = this.Image("ui/circle", Radius * 2f).Tinted(Color.White.WithAlpha(0.14f));
        ring.Image("ui/ring", Radius * 2f).Tinted(Color.White.WithAlpha(0.6f));
        knob = ring.Image("ui/circle", KnobSize).Tinted(Color.White.WithAlpha(0.75f));
    }

    /// <summary>A joystick that is switched off is hidden and reads zero.</summary>
    public bool IsEnabled
    {
        get => ActiveSelf;
        set => SetActive(value);
    }

    /// <summary>The direction held, never longer than 1.</summary>
    public Vector2 Direction => !IsActive ? Vector2.Zero : pull.Length() > DeadZone ? pull : App.Current.Input.Steering;

    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;
    public bool IsHeld => IsActive && (origin is not null || Direction != Vector2.Zero);

    protected internal override bool TakesPress => true;

    protected internal override void Paint(ref PaintContext context)
    {
        ring.ScreenPosition = origin ?? Screen.Bounds.Centre;
        ring.Alpha = origin is null ? 0f : 1f;
        knob.AnchoredPosition = Direction * Reach;
    }

    protected internal override void OnPress(Vector2 screenPoint) => (origin, pull) = (screenPoint, Vector2.Zero);

    protected internal override void OnDrag(Vector2 screenPoint, Vector2 movement)
    {
        if (origin is { } centre)
        {
            // The base trails a pointer that runs away, so that turning back takes no long way home.
            Vector2 offset = (screenPoint - centre).ClampLength(Radius);
            origin = screenPoint - offset;
            pull = (offset / Reach).ClampLength(1f);
        }
    }

    protected internal override void OnRelease(bool isClick) => (origin, pull) = (null, Vector2.Zero);
}
