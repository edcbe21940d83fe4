using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Ui;

/// <summary>An element that is drawn, and the part of the screen to which it is cut.</summary>
public readonly record struct ShownElement(Element Element, Rect Clip);
