namespace Marvek.Kelvane.Game.Framework.Screens;

/// <summary>A screen or popup: the one way in which all of them open and close. It sits on an <see cref="Element"/>.</summary>
public class UICanvas : Behaviour
{
    public event Action? ActionOpen;

    public event Action? ActionClose;

    /// <summary>Counts only while <see cref="IsDisableWhenClosed"/> is off.</summary>
    public bool IsDestroyWhenClosed { get; init; }

    public bool IsDisableWhenClosed { get; init; } = true;

    /// <summary>Whether opening brings the screen in front of its siblings.</summary>
    public bool IsAutoSetSortingLayer { get; init; } = true;

    /// <summary>The screen's own idea of being open; it starts false even on an active object.</summary>
    public bool IsShow { get; protected set; }

    public Element Rect => (Element)Owner;

    /// <summary>The bands of the screen that the screen's display keeps free; none, unless it names some.</summary>
    public virtual IReadOnlyList<KeptBand> KeptBands => [];

    /// <summary>Opens or closes. An override calls this first, then refreshes when <see cref="IsShow"/> is set.</summary>
    public virtual void Show(bool isShown, bool isHideMain = true)
    {
        if (isShown && IsAutoSetSortingLayer)
        {
            Owner.BringToFront();
        }

        if (isShown == IsShow)
        {
            return;
        }

        IsShow = isShown;
        if (isShown)
        {
            Owner.SetActive(true);
            ActionOpen?.Invoke();
            return;
        }

        ActionClose?.Invoke();
        if (IsDestroyWhenClosed && !IsDisableWhenClosed)
        {
            Owner.Destroy();
        }
        else
        {
            Owner.SetActive(false);
        }
    }

    public virtual void OnBackPressed() => Show(false);
}
