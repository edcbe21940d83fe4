/*
 * Gathers the settings of the attacking skills from one data file and lists them through All. The
 * catalogue builds its lookup from that list, so a skill that is missing there cannot be found by
 * its type.
 */
using Marvek.Kelvane.Game.Run.Skills.Areas;
using Marvek.Kelvane.Game.Run.Skills.Blades;
using Marvek.Kelvane.Game.Run.Skills.Launchers;

namespace Marvek.Kelvane.Game.Run.Skills.Data;

/// <summary>The active skills that a level-up can offer.</summary>
[DataFile("run/skills/actives.json")]
public sealed class ActiveSkillSet
{
    public required SpinnerSettings Blades { get; init; }
    /// <summary>
    /// Both drones share one settings class and differ only in their data.
    /// </summary>
    public required DroneSettings DroneA { get; init; }
    public required DroneSettings DroneB { get; init; }
    public required RocketSettings Rocket { get; init; }
    public required MolotovSettings Bottle { get; init; }
    public required ForceBarrierSettings Barrier { get; init; }
    public required PillarBlastSettings Pillar { get; init; }
    public required LightningSettings Lightning { get; init; }
    public required FrostBombSettings Frost { get; init; }

    public IEnumerable<SkillSettings> All => [Blades, DroneA, DroneB, Rocket, Bottle, Barrier, Pillar, Lightning, Frost];
}
