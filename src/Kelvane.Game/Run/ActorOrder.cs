namespace Marvek.Kelvane.Game.Run;

/// <summary>Sorting orders among the run's actors: all are above the crowd's, and nothing big may hide the hero.</summary>
public static class ActorOrder
{
    /// <summary>The first order of the hero's blasts, which cover the crowd but never a boss or its fire.</summary>
    public const int Blast = Hero - 100;

    public const int FarWall = Hero - 2;
    public const int Boss = Hero - 1;
    public const int Hero = 30000;
}
