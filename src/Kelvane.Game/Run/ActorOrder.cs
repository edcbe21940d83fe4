namespace Marvek.Kelvane.Game.Run;

/// <summary>Sorting orders among the run's actors: all are above the crowd's, and nothing big may hide the hero.</summary>
public static class ActorOrder
{
    /// <summary>The lower of the two orders of the light and the ring that set the hero off from the crowd.</summary>
    public const int HeroMarks = FarWall - 2;

    public const int FarWall = Boss - 1;
    public const int Boss = Blast - 1;

    /// <summary>The lowest order of blasts and bursts, which cover foes but neither the hero nor enemy fire.</summary>
    public const int Blast = DamageNumbers - 100;

    public const int DamageNumbers = Hero - 10;
    public const int Hero = 30000;
}
