using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Ui.Kit;

/// <summary>The colours and measures that every screen shares.</summary>
public static class Theme
{
    /// <summary>The strip at the bottom that belongs to the banner; no control lies in it.</summary>
    public const float BannerHeight = 100f;

    public const float TitleSize = 68f;
    public const float HeadingSize = 50f;
    public const float BodySize = 38f;
    public const float SmallSize = 30f;

    public static readonly Color Ink = Color.Hex(0x221a3a);
    public static readonly Color Night = Color.Hex(0x2d2553);
    public static readonly Color Indigo = Color.Hex(0x453c80);
    public static readonly Color Lavender = Color.Hex(0xb9b3e6);
    public static readonly Color Cream = Color.Hex(0xfff1d0);
    public static readonly Color Sand = Color.Hex(0xffdf9e);
    public static readonly Color Yellow = Color.Hex(0xffc93c);
    public static readonly Color PaleYellow = Color.Hex(0xffe27a);
    public static readonly Color Amber = Color.Hex(0xffb53c);
    public static readonly Color Orange = Color.Hex(0xff8a4a);
    public static readonly Color Red = Color.Hex(0xff5d52);
    public static readonly Color Green = Color.Hex(0x4fc46a);
    public static readonly Color Mint = Color.Hex(0x66ffd9);
    public static readonly Color Blue = Color.Hex(0x4f93ff);
    public static readonly Color Purple = Color.Hex(0xb56cf5);
    public static readonly Color SkyTop = Color.Hex(0x403492);
    public static readonly Color SkyBottom = Color.Hex(0x58a6e6);

    /// <summary>What dims the screen behind a popup.</summary>
    public static readonly Color Scrim = Ink.WithAlpha(0.8f);
}

/// <summary>The colour of a button. Yellow is the main action; blue with a play mark costs a video.</summary>
public enum ButtonStyle
{
    Yellow,
    Blue,
    Green,
    Red,
    Purple,
    Indigo,
    Grey,
}
