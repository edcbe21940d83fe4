namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>The screen of one tutorial step, which shades everything but what the player is to tap.</summary>
public sealed class UiTutorialMask : UICanvas
{
    /// <summary>Keeps the mask just above the banner strip.</summary>
    public bool IsAnchorToBottom { get; init; }
}
