/*
 * Builds an inactive holder of the screen's size and puts UiLoading on the parent, apart from the
 * holder that it switches.
 */
namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>Lays out the loading curtain.</summary>
public static class CurtainLayout
{
    public static UiLoading Build(Element parent)
    {
        Element holder = parent.AddChild(new Element("Curtain") { SizeDelta = Screen.Size });
        holder.SetActive(false);
        return parent.Add(new UiLoading { Holder = holder });
    }
}
