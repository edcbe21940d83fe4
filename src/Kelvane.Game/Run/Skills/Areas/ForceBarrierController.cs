using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Areas;

/// <summary>The tuning of the barrier, whose damage is per second.</summary>
public sealed class ForceBarrierSettings : ActiveSkillSettings
{
    /// <summary>A disc that fills its canvas.</summary>
    public required Sprite Visual { get; init; }

    public required Sprite MaxVisual { get; init; }

    [PerLevel]
    public required float[] Radius { get; init; }

    /// <summary>The share of its speed that an enemy inside keeps.</summary>
    [PerLevel]
    public required float[] SlowPercent { get; init; }

    /// <summary>Seconds between pulses, which no bonus shortens.</summary>
    public float Cooldown { get; init; } = 0.2f;

    public float SoundTimerInput { get; init; } = 0.75f;

    public IEnumerable<float> Slowing => SlowPercent.Select(kept => 1f - kept);

    public override PlayerSkill Build(SceneObject root)
    {
        var disc = new SpriteRenderer(Visual) { Layer = SortLayer.Decal, Order = -1, Spin = -25f };
        root.AddChild("Disc").Add(disc).Owner.LocalScale = Vector3.Zero;
        return root.Add(new ForceBarrierController(this, disc));
    }
}

/// <summary>An aura that hurts and slows the enemies inside it.</summary>
public sealed class ForceBarrierController(ForceBarrierSettings settings, SpriteRenderer disc) : ActiveSkill(settings)
{
    private const float GrowSeconds = 0.4f;

    private readonly HitSound hitSound = new(GameSound.FORCEFIELD_HIT, settings.SoundTimerInput);
    private float inputTimer;

    public override void OnUpgrade()
    {
        disc.Sprite = IsMaxLevel() ? settings.MaxVisual : settings.Visual;
        float scale = 2f * settings.Radius[CurrentLevel] * Sprite.UnitsPerWorldUnit / disc.Sprite.Size.X;
        disc.Owner.StopTweens();
        disc.Owner.TweenScale(scale, GrowSeconds).Eased(Ease.OutBack);
    }

    public override void UpdateMechanic()
    {
        if (Cooldown.Tick(ref inputTimer, settings.Cooldown) && DetectEnemySystem.OverlapDamage(
            Owner.Position, settings.Radius[CurrentLevel], settings.SlowPercent[CurrentLevel], settings.Cooldown * Damage))
        {
            hitSound.Play();
        }
    }
}
