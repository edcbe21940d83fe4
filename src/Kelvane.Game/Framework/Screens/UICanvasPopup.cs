namespace Marvek.Kelvane.Game.Framework.Screens;

/// <summary>A popup that a click on its background closes.</summary>
public sealed class UICanvasPopup : UICanvas
{
    public required Button BtnBG { get; init; }

    protected override void OnCreated() => BtnBG.Clicked += () => Show(false);
}
