using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Launchers;

/// <summary>The tuning of a drone.</summary>
public sealed class DroneSettings : LobSettings
{
    private const float ShadowWidth = 1f, BodyScale = 1.45f;

    public required Sprite NormalDrone { get; init; }

    /// <summary>The evolved look. A drone without one fires the slow bullets.</summary>
    public Sprite? MaxDrone { get; init; }

    /// <summary>Where the drone hovers, from the hero's feet.</summary>
    public required Vector3 FollowTarget { get; init; }

    public Vector3 FollowTargetMax { get; init; }
    public float LerpFactor { get; init; } = 5f;

    /// <summary>Where the sweeps start, in turn; the evolved drone keeps to the second.</summary>
    [AtLeast(2)]
    public required float[] OffsetAngle { get; init; }

    /// <summary>Seconds between the bullets of a sweep.</summary>
    [PerLevel, Positive]
    public required float[] AttackCd { get; init; }

    /// <summary>Degrees that the sweep covers in a second.</summary>
    [PerLevel]
    public required float[] AngularSpeed { get; init; }

    public required TrailType TrailType { get; init; }

    /// <summary>The bullets, or once evolved the pairs, that fit into a sweep.</summary>
    public IEnumerable<int> Shots => AngularSpeed.Zip(AttackCd, (speed, pause) => (int)(360f / speed / pause));

    public override PlayerSkill Build(SceneObject root)
    {
        var body = new SpriteRenderer(NormalDrone) { Layer = SortLayer.Projectile, Order = -2, ShadowWidth = ShadowWidth };
        root.LocalScale = new Vector3(BodyScale);
        return root.Add(new DroneController(this, root.AddChild("Drone").Add(body)));
    }
}
