namespace Marvek.Kelvane.Desktop.Rendering;

/// <summary>The size of a window or a picture.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    /// <summary>Half the game's screen: the size at which pictures are taken and speed is measured.</summary>
    public static PixelSize Half => new(540, 960);
}
