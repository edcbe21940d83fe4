namespace Marvek.Kelvane.Game.Meta.Navigation;

/// <summary>One tab of the navigation bar. When selected it rises out of the bar and shows its name.</summary>
public sealed class ItemNavBar : Behaviour
{
    private const float IconScale = 1.2f, BackgroundScale = 1.14f;
    private const float IconRise = 56f, LabelDrop = 52f;
    private const float MoveSeconds = 0.25f, FadeSeconds = 0.1f;

    private Vector3 iconOriginPos;
    private Vector3 txtOriginPos;
    private Sequence? motion;

    public required ButtonNavBarType Type { get; init; }
    public required Button BtnItemNavBar { get; init; }
    public required Image ImgBackground { get; init; }
    public required Image ImgIcon { get; init; }
    public required Label TxtDescription { get; init; }

    /// <summary>The lines on either side, which would show through the raised tab.</summary>
    public required IReadOnlyList<Element> ArrSeperators { get; init; }

    /// <summary>How far the tab stands over the top of the bar while it is selected: its swollen background, or its raised
    /// icon with whatever sits on it, such as a badge. Known once the tab is set up.</summary>
    public float Rise { get; private set; }

    public void Init(UiNavigationBar bar)
    {
        BtnItemNavBar.Clicked += () => bar.OnClickBtnNavBar(this, isSound: true);
        (iconOriginPos, txtOriginPos) = (ImgIcon.LocalPosition, TxtDescription.LocalPosition);
        ImgBackground.Alpha = TxtDescription.Alpha = 0f;
        Rise = MeasureRise();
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

    /// <summary>The top of an element and of everything in it, at their own sizes: a badge's pulse, which swells it for a
    /// moment, is left to the room that a list keeps below its last row.</summary>
    private static float TopOf(Element element, float scale = 1f)
    {
        float top = element.ScreenPosition.Y + element.Size.Y * (1f - element.Pivot.Y) * scale;
        foreach (SceneObject child in element.Children)
        {
            if (child is Element part)
            {
                top = MathF.Max(top, element.ScreenPosition.Y + (TopOf(part) - element.ScreenPosition.Y) * scale);
            }
        }

        return top;
    }

    /// <summary>Measured at rest, by moving the parts as selecting the tab does.</summary>
    private float MeasureRise()
    {
        float background = TopOf(ImgBackground, BackgroundScale);
        float icon = TopOf(ImgIcon, IconScale) + IconRise;
        return MathF.Max(background, icon) - ((Element)Owner).ScreenBounds.Max.Y;
    }
}
