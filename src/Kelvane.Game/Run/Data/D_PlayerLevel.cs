namespace Marvek.Kelvane.Game.Run.Data;

/// <summary>The experience curve: a level costs the base plus its number times the current step.</summary>
[DataFile("run/player-level.json")]
public sealed class D_PlayerLevel : IValidated
{
    [Positive]
    public float BaseExp { get; init; } = 100f;

    [AtLeast(1)]
    public required IReadOnlyList<float> ExpStep { get; init; }

    /// <summary>The levels at which the curve moves on to its next step; the last step is never left.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<float> StepChangeMilestones { get; init; }

    public void Validate(ContentCheck check) =>
        check.Require(ExpStep.Count >= StepChangeMilestones.Count, "needs a step for every milestone");
}
