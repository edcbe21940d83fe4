using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Blades;

/// <summary>Where the blades are in their cycle: away, growing out, circling, or shrinking in for an upgrade.</summary>
public enum SpinnerState
{
    WAIT,
    START,
    UPDATE,
    EXIT,
}

/// <summary>The tuning of the spinning blades, whose damage is that of one scan.</summary>
public sealed class SpinnerSettings : ActiveSkillSettings
{
    /// <summary>The blades to choose from, by the stored spinner skin.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<BladeStyle> ChoiceOfSpinner { get; init; }

    [PerLevel]
    public required int[] NumberOfSpinnerToAdd { get; init; }

    [PerLevel]
    public required float[] Radius { get; init; }

    /// <summary>Degrees of the orbit covered in a second.</summary>
    [PerLevel]
    public required float[] RotSpeed { get; init; }

    /// <summary>Seconds spent in each <see cref="SpinnerState"/>; circling lasts until the next upgrade.</summary>
    [AtLeast(4)]
    public required float[] ArrStateInputTimer { get; init; }

    public float TimeBtwCheckDmg { get; init; } = 0.05f;
    public float SoundTimerInput { get; init; } = 0.5f;

    /// <summary>The number of blades at each level.</summary>
    public IEnumerable<int> Blades => NumberOfSpinnerToAdd.Select((_, level) => NumberOfSpinnerToAdd.Take(level + 1).Sum());

    public override PlayerSkill Build(SceneObject root) => root.Add(new SpinnerController(this));
}

/// <summary>One kind of blade, level by level.</summary>
public sealed class BladeStyle
{
    public BladeStyle() => Template = new Template<XoayXoay>("Blade", root => XoayXoay.Build(root, this));

    [AtLeast(PlayerSkill.MaxLevel + 1)]
    public required IReadOnlyList<BladeLevel> Levels { get; init; }

    public Template<XoayXoay> Template { get; }
}

/// <summary>A blade's look, trail and cutting circles at one level.</summary>
public sealed class BladeLevel
{
    public required Sprite Visual { get; init; }
    public required float Scale { get; init; }
    public required Color TrailColor { get; init; }
    public required float TrailWidth { get; init; }

    [AtLeast(1)]
    public required XoayScanPoint[] ScanPoints { get; init; }
}

/// <summary>A circle in which a blade cuts.</summary>
public sealed class XoayScanPoint
{
    /// <summary>From the middle of the blade, whose forward points away from the hero.</summary>
    public Vector3 Offset { get; init; }

    public required float Radius { get; init; }
}
