using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Ui;

/// <summary>The root of a tree of elements, as large as the screen. Canvases of a higher order are in front.</summary>
public sealed class Canvas : Element
{
    public Canvas(string name, int order = 0)
        : base(name)
    {
        Order = order;
        SizeDelta = Screen.Size;
    }

    public int Order { get; }

    /// <summary>On <see cref="SortLayer.Backdrop"/> the canvas lies behind the world.</summary>
    public SortLayer Layer { get; init; } = SortLayer.Interface;

    private protected override void OnActivityChanged() => App.Current.Interface.SetShown(this, IsActive);
}
