namespace Marvek.Kelvane.Game.Framework.Screens;

/// <summary>The order of the game's canvases, from back to front. Adverts cover them all.</summary>
public static class CanvasOrder
{
    public const int Backdrop = 0;
    public const int Joystick = 10;
    public const int Screens = 20;
    public const int Bars = 30;
    public const int Popups = 40;
    public const int Tutorial = 50;
    public const int Toast = 60;
    public const int Curtain = 70;
    public const int Rating = 75;
    public const int Startup = 80;
    public const int Dialog = 85;
    public const int Waiting = 90;
    public const int Offline = 95;
    public const int Notice = 98;
    public const int Banner = 100;
}
