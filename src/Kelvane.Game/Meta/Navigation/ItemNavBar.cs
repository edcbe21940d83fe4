namespace Marvek.Kelvane.Game.Meta.Navigation;

/// <summary>One tab of the navigation bar. When selected it rises out of the bar and shows its name.</summary>
public sealed class ItemNavBar : Behaviour
{
    private const float IconScale = 1.2f, BackgroundScale = 1.14f;
    private const float IconRise = 56f, LabelDrop = 52f;
    private const float MoveSeconds = 0.25f, FadeSeconds = 0.1f;

    private readonly Image imgIcon = null!;
    private readonly Label txtDescription = null!;
    private readonly Vector3 iconOriginPos;
    private readonly Vector3 txtOriginPos;
    private Sequence? motion;

    public required ButtonNavBarType Type { get; init; }
    public required Button BtnItemNavBar { get; init; }
    public required Image ImgBackground { get; init; }

    /// <summary>Its place as given is where it rests, so that the tab can move, and be measured, before it is first shown.</summary>
    public required Image ImgIcon
    {
        get => imgIcon;
        init => (imgIcon, iconOriginPos) = (value, value.LocalPosition);
    }

    /// <inheritdoc cref="ImgIcon"/>
    public required Label TxtDescription
    {
        get => txtDescription;
        init => (txtDescription, txtOriginPos) = (value, value.LocalPosition);
    }

    /// <summary>The lines on either side, which would show through the raised tab.</summary>
    public required IReadOnlyList<Element> ArrSeperators { get; init; }

    /// <summary>How far the tab stands over the top of the bar while it is selected: its swollen background, or its raised
    /// icon with whatever sits on it, such as a badge.</summary>
    /// <remarks>Measured from the parts as they are laid out, raised as selecting the tab raises them, so it holds before
    /// the bar is first shown and while a tab is moving.</remarks>
    public float Rise
    {
        get
        {
            float background = TopOf(ImgBackground, ImgBackground.AnchoredPosition, BackgroundScale);
            float icon = TopOf(ImgIcon, iconOriginPos.AsVector2() + Vector2.UnitY * IconRise, IconScale);
            return MathF.Max(background, icon) - ((Element)Owner).Bounds.Max.Y;
        }
    }

    public void Init(UiNavigationBar bar)
    {
        BtnItemNavBar.Clicked += () => bar.OnClickBtnNavBar(this, isSound: true);
        ImgBackground.Alpha = TxtDescription.Alpha = 0f;
    }

    public void ToggleInteractable(bool isToggle) => BtnItemNavBar.Interactable = isToggle;

    /// <summary>Gives the tab the selected look, or takes it away.</summary>
    public void ToggleBlackBackground(bool isToggle)
    {
        foreach (Element separator in ArrSeperators)
        {
            separator.SetActive(!isToggle);
        }

        if (isToggle)
        {
            Owner.BringToFront();
        }

        float raised = isToggle ? 1f : 0f;
        motion?.Stop();
        motion = Owner.Sequence()
            .Join(ImgIcon.TweenScale(isToggle ? IconScale : 1f, MoveSeconds))
            .Join(ImgIcon.TweenLocalPosition(iconOriginPos + Vector3.UnitY * IconRise * raised, MoveSeconds))
            .Join(ImgBackground.TweenScale(isToggle ? BackgroundScale : 1f, FadeSeconds))
            .Join(ImgBackground.TweenAlpha(raised, FadeSeconds))
            .Join(TxtDescription.TweenAlpha(raised, isToggle ? FadeSeconds : 0f))
            .Join(TxtDescription.TweenLocalPosition(
                txtOriginPos - Vector3.UnitY * LabelDrop * raised, isToggle ? MoveSeconds : FadeSeconds));
    }

    /// <summary>How far a part and everything in it reach above its pivot, at their own sizes: a badge's pulse, which swells
    /// it for a moment, is left to the room that a list keeps below its last row.</summary>
    private static float Reach(Element part) => part.Children.OfType<Element>()
        .Select(child => child.AnchorInParent.Y + child.AnchoredPosition.Y + Reach(child))
        .Aggregate(part.Bounds.Max.Y, MathF.Max);

    /// <summary>The top of a part in the tab's own space, were it at a place and a scale, with whatever holds it at rest.</summary>
    private float TopOf(Element part, Vector2 place, float scale)
    {
        float top = part.AnchorInParent.Y + place.Y + Reach(part) * scale;
        for (Element? holder = part.Parent as Element; holder is not null && holder != Owner; holder = holder.Parent as Element)
        {
            top += holder.AnchorInParent.Y + holder.AnchoredPosition.Y;
        }

        return top;
    }
}
