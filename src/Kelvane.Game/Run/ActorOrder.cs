namespace Marvek.Kelvane.Game.Run;

/// <summary>Sorting orders among the run's actors: all are above the crowd's, and nothing big may hide the hero.</summary>
public static class ActorOrder
{
    public const int FarWall = Hero - 2;
    public const int Boss = Hero - 1;
    public const int Hero = 30000;
}
