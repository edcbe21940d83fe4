namespace Marvek.Kelvane.Game.Framework.Screens;

/// <summary>Small questions and changes that concern the interface as a whole.</summary>
public static class UIUlti
{
    public static bool IsPointerOverUIObject() => App.Current.Interface.IsPointerOverElement;

    /// <summary>Resizes an element about its pivot, whether or not it stretches with its parent.</summary>
    public static void SetSize(this Element element, Vector2 newSize) => element.SizeDelta += newSize - element.Size;
}
