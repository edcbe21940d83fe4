namespace Marvek.Kelvane.Game.Meta.ChapterMap;

/// <summary>The walk from one chapter's backdrop to the next one's, which slide by as the view follows the character.</summary>
public sealed class ChapterTransition : Behaviour
{
    private const float BridgeRise = 50f;

    private float startX;

    /// <summary>Holds the two backdrops side by side, the bridge across them and the character.</summary>
    public required Element Strip { get; init; }

    public required Image CurrentBg { get; init; }
    public required Image NextBg { get; init; }
    public required Element Bridge { get; init; }
    public required MapCharacter Character { get; init; }

    public void TriggerTransition(MapTheme currentTheme, MapTheme nextTheme, Action onReachStop)
    {
        (CurrentBg.Sprite, NextBg.Sprite) = (currentTheme.Backdrop, nextTheme.Backdrop);
        Owner.SetActive(true);

        // The walk ends where the next chapter's first point is about to appear.
        Vector2 start = nextTheme.Points[0];
        Character.Walk(new MapPath(start, start + NextBg.AnchoredPosition), () =>
        {
            Owner.SetActive(false);
            onReachStop();
        });
        startX = start.X;
        Bridge.At(Screen.Width / 2f, start.Y + BridgeRise);
        OnLateFrame();
    }

    protected override void OnLateFrame() => Strip.At(startX - Character.Place.X, 0f);
}
