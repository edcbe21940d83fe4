namespace Marvek.Kelvane.Game.Framework.Screens;

/// <summary>A part of the screen that a screen's display leaves free for what is drawn beneath it, such as markers in the
/// world.</summary>
/// <param name="Name">What the band is kept for.</param>
/// <param name="Passing">Parts of the display that may cross the band for a moment, as a cheer does.</param>
public sealed record KeptBand(string Name, Rect Area, IReadOnlyList<Element> Passing);
