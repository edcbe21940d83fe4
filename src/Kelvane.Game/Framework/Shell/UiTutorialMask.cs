namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>The screen of one tutorial step, which shades everything but what the player is to tap.</summary>
public sealed class UiTutorialMask : UICanvas
{
    /// <summary>Keeps the mask just above the banner strip.</summary>
    public bool IsAnchorToBottom { get; init; }

    protected override void OnFrame()
    {
        if (IsAnchorToBottom && App.Find<BlackBorderBanner>() is { } strip)
        {
            Rect.AnchoredPosition = Rect.AnchoredPosition.Set(y: strip.GetBorderBannerHeight());
        }
    }
}
