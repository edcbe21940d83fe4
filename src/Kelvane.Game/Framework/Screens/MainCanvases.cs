namespace Marvek.Kelvane.Game.Framework.Screens;

/// <summary>The canvases of the main scene, from back to front. Within one, the screen opened last is in front.</summary>
public sealed class MainCanvases(SceneObject scene)
{
    /// <summary>Behind the world, so that characters stand in front of it.</summary>
    public Canvas Backdrop { get; } = scene.AddChild(new Canvas("Backdrop", CanvasOrder.Backdrop) { Layer = SortLayer.Backdrop });

    public Canvas Joystick { get; } = scene.AddChild(new Canvas("Joystick", CanvasOrder.Joystick));

    /// <summary>The lobby's tabs and the heads-up displays.</summary>
    public Canvas Screens { get; } = scene.AddChild(new Canvas("Screens", CanvasOrder.Screens));

    /// <summary>The navigation bar and the top bar.</summary>
    public Canvas Bars { get; } = scene.AddChild(new Canvas("Bars", CanvasOrder.Bars));

    /// <summary>Whatever covers the bars: popups, pause and end screens.</summary>
    public Canvas Popups { get; } = scene.AddChild(new Canvas("Popups", CanvasOrder.Popups));

    public Canvas Tutorial { get; } = scene.AddChild(new Canvas("Tutorial", CanvasOrder.Tutorial));

    public Canvas Toast { get; } = scene.AddChild(new Canvas("Toast", CanvasOrder.Toast));

    public Canvas Curtain { get; } = scene.AddChild(new Canvas("Curtain", CanvasOrder.Curtain));
}
