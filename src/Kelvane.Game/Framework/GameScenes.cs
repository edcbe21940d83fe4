namespace Marvek.Kelvane.Game.Framework;

/// <summary>The build index of each scene.</summary>
public static class GameScenes
{
    public const int Startup = 0;
    public const int Main = 1;
    public const int Gameplay = 2;
    public const int Arena = 3;
}
