using Marvek.Kelvane.Game.Arena.Effects;

namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>What the player's fighter and the rivals have in common.</summary>
[DataFile("arena/fighter.json")]
public sealed class D_Fighter
{
    public required Rig Rig { get; init; }

    /// <summary>At the smallest size.</summary>
    [Positive]
    public required float BodyRadius { get; init; }

    public required ItemAudioArena GainSound { get; init; }
}
