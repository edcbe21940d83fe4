namespace Marvek.Kelvane.Game.Run;

/// <summary>Sorting orders among the run's actors: all are above the crowd's, and nothing big may hide the hero.</summary>
public static class ActorOrder
{
    public const int FarWall = Boss - 1;
    public const int Boss = Blast - 1;

    /// <summary>The lowest order of the hero's blasts, which cover foes but neither the hero nor enemy fire.</summary>
    public const int Blast = DamageNumbers - 100;

    public const int DamageNumbers = Hero - 10;
    public const int Hero = 30000;
}
