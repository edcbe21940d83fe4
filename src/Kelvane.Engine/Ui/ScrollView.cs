using Marvek.Kelvane.Engine.Scenes;
using Marvek.Kelvane.Engine.Timing;

namespace Marvek.Kelvane.Engine.Ui;

/// <summary>A window onto longer content, which hangs from the top left and is dragged, flung or moved by the wheel.</summary>
public class ScrollView : Element
{
    private const float WheelStep = 220f, GlideRate = 14f, FlingSeconds = 0.2f, Stretchiness = 0.35f;

    private float offset;
    private float target;
    private float offsetLastFrame;
    private float velocity;
    private bool isDragged;

    public ScrollView(bool isHorizontal = false)
        : base("Scroll view")
    {
        IsHorizontal = isHorizontal;
        BlocksPointer = true;
        ClipsChildren = true;
        Content = AddChild(new Element("Content")
        {
            AnchorMin = isHorizontal ? Anchor.BottomLeft : Anchor.TopLeft,
            AnchorMax = isHorizontal ? Anchor.TopLeft : Anchor.TopRight,
            Pivot = isHorizontal ? Anchor.Left : Anchor.Top,
        });
        Add(new Glider(this));
    }

    public bool IsHorizontal { get; }
    public Element Content { get; }

    /// <summary>The content's extent in the direction of scrolling.</summary>
    public float ContentLength
    {
        get => IsHorizontal ? Content.SizeDelta.X : Content.SizeDelta.Y;
        set => Content.SizeDelta = IsHorizontal ? new Vector2(value, 0f) : new Vector2(0f, value);
    }

    /// <summary>How far the content has been scrolled from its start. Setting it jumps there.</summary>
    public float Offset
    {
        get => offset;
        set => Show(target = Math.Clamp(value, 0f, MaxOffset));
    }

    /// <summary>Room past the end of the content, so that its end can be brought out from under whatever stands over the
    /// view's far edge.</summary>
    public float EndInset { get; set; }

    public float MaxOffset => Math.Max(0f, ContentLength + EndInset - (IsHorizontal ? Size.X : Size.Y));

    /// <summary>When above 0 the view comes to rest on whole pages of this length.</summary>
    public float PageLength { get; set; }

    /// <summary>Whether the player can scroll.</summary>
    public bool IsScrollable { get; set; } = true;

    protected internal override bool TakesPress => IsScrollable;

    /// <summary>Glides to an offset.</summary>
    public void ScrollTo(float destination) =>
        target = Math.Clamp(PageLength > 0f ? MathF.Round(destination / PageLength) * PageLength : destination, 0f, MaxOffset);

    protected internal override bool TakesDrag(Vector2 travel) =>
        IsScrollable && Math.Abs(travel.X) > Math.Abs(travel.Y) == IsHorizontal;

    protected internal override void OnPress(Vector2 screenPoint) => (isDragged, velocity) = (true, 0f);

    protected internal override void OnDrag(Vector2 screenPoint, Vector2 movement)
    {
        float step = IsHorizontal ? -movement.X : movement.Y;
        Show(offset + step * (offset + step < 0f || offset + step > MaxOffset ? Stretchiness : 1f));
    }

    protected internal override void OnRelease(bool isClick)
    {
        isDragged = false;
        ScrollTo(offset + velocity * FlingSeconds);
    }

    protected internal override bool OnScroll(float notches)
    {
        if (IsScrollable)
        {
            ScrollTo(target - notches * (PageLength > 0f ? PageLength : WheelStep));
        }

        return IsScrollable;
    }

    /// <summary>Called when the content has moved.</summary>
    protected virtual void OnScrolled()
    {
    }

    private void Show(float newOffset)
    {
        offset = newOffset;
        Content.AnchoredPosition = IsHorizontal ? new Vector2(-offset, 0f) : new Vector2(0f, offset);
        OnScrolled();
    }

    private void Glide(float delta)
    {
        target = Math.Min(target, MaxOffset);
        if (isDragged && delta > 0f)
        {
            velocity = float.Lerp(velocity, (offset - offsetLastFrame) / delta, 0.4f);
        }
        else if (offset != target)
        {
            Show(Math.Abs(target - offset) < 0.5f ? target : float.Lerp(offset, target, 1f - MathF.Exp(-GlideRate * delta)));
        }

        offsetLastFrame = offset;
    }

    private sealed class Glider(ScrollView view) : Behaviour
    {
        protected override void OnFrame() => view.Glide(Time.UnscaledDelta);
    }
}
