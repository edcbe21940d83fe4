namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>A tinted backdrop behind the world, for screens on which characters stand in front.</summary>
public sealed class UiSharedBackground : UICanvas
{
    public required Image ImgBg { get; init; }

    public void OpenBackground(Color color)
    {
        ImgBg.Color = color;
        Show(true);
    }
}
