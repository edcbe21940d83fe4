namespace Marvek.Kelvane.Game.Combat.Steering;

/// <summary>How the crowd looks for its way.</summary>
[DataFile("combat/steering.json")]
public sealed class SteeringSettings : IValidated
{
    /// <summary>The farthest that an enemy looks ahead.</summary>
    public float SonarRadius { get; init; } = 6f;

    /// <summary>The cone behind a walking enemy into which it will not turn, in degrees.</summary>
    public float SonarCutBackVisionAngle { get; init; } = 135f;

    /// <summary>Whether an enemy that finds no way walks straight on until it would touch a neighbour.</summary>
    public bool TightFormation { get; init; }

    public required int AgentPerJob { get; init; }

    /// <summary>The edge of a cell of the neighbour grid.</summary>
    public required float SpatialPartitioningCellRadius { get; init; }

    public void Validate(ContentCheck check) => check.Require(
        SonarRadius > 0f && AgentPerJob > 0 && SpatialPartitioningCellRadius > 0f,
        "the radii and the batch size must be above 0");
}
