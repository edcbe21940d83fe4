using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Links;

namespace Marvek.Kelvane.Game.Run.Hero;

/// <summary>The hero's health and fall.</summary>
/// <remarks>Its entity owns the health: blows and heals change it there, in the order in which they come.</remarks>
public sealed class PlayerStats(float baseMaxHealth, FollowEntity link)
{
    private const float FeedbackInterval = 0.25f;
    private const float RegenerationPeriod = 5f;

    private readonly EntityStore entities = CombatWorld.Instance.Entities;
    private readonly float startingMaxHealth = baseMaxHealth;
    private float sinceFeedback;
    private bool isFallReported;

    /// <summary>Raised when health has dropped, at most four times a second.</summary>
    public event Action? Hurt;

    /// <summary>The most health the hero can have; a NaN is refused and the maximum kept.</summary>
    public float MaxHealth
    {
        get;
        set => field = float.IsNaN(value) ? field : value;
    } = baseMaxHealth;

    /// <summary>The health as last read back from the entity or set here; what the stat bar shows.</summary>
    public float CurrentHealth { get; private set; } = baseMaxHealth;

    /// <summary>Whether the hero is down: from the blow that took the health to 0 until a revive.</summary>
    public bool IsDead { get; private set; }

    // The health as this frame has left it so far.
    private float Health => entities.TryGet(link.EntityToFollow, out HealthPoints health) ? health.Value : CurrentHealth;

    /// <summary>Decides the fall. The run hears of it at the end of the frame, after the frame's blows and pick-ups.</summary>
    public void Fall() => IsDead = true;

    /// <summary>Heals on top of what the frame has done so far, up to the maximum; a NaN heals nothing.</summary>
    public void AddHeath(float amount) => SetHealth(Health + amount);

    /// <summary>Sets the health here and in the entity, within 0 and the maximum; at 0 the hero falls.</summary>
    /// <remarks>
    /// A fallen hero's health stays at 0 whatever is set, until <see cref="Revive"/>. A NaN is refused and the health kept,
    /// since it would pass the clamp and every comparison, and leave the hero standing with no health to show.
    /// </remarks>
    public void SetHealth(float health)
    {
        if (float.IsNaN(health))
        {
            return;
        }

        CurrentHealth = IsDead ? 0f : Math.Clamp(health, 0f, MaxHealth);
        if (link.TryGetEntity(out Entity entity))
        {
            entities.Add(entity, new HealthPoints(CurrentHealth));
        }

        if (CurrentHealth <= 0f)
        {
            Fall();
        }
    }

    /// <summary>Makes the maximum a multiple of what the run began with; the health keeps its share of it.</summary>
    /// <remarks>A factor that gives no number for the maximum changes nothing.</remarks>
    public void ScaleMaxHealth(float factor)
    {
        float maxHealth = startingMaxHealth * factor;
        if (float.IsNaN(maxHealth))
        {
            return;
        }

        float share = Health / MaxHealth;
        MaxHealth = maxHealth;
        SetHealth(share * MaxHealth);
    }

    public void Revive()
    {
        IsDead = isFallReported = false;
        SetHealth(MaxHealth);
    }

    /// <summary>Reads the health back from the entity, and is felt when it has dropped.</summary>
    public void UpdateCurrentHealth()
    {
        if (isFallReported || !entities.TryGet(link.EntityToFollow, out HealthPoints health))
        {
            return;
        }

        sinceFeedback += Time.Delta;
        if (sinceFeedback > FeedbackInterval && health.Value < CurrentHealth)
        {
            sinceFeedback = 0f;
            Hurt?.Invoke();
        }

        CurrentHealth = Math.Max(health.Value, 0f);
    }

    /// <summary>Tells the run of a fall, once; also in a frame that something halted after the blow.</summary>
    public void ReportFall()
    {
        if (IsDead && !isFallReported)
        {
            isFallReported = true;
            CurrentHealth = 0f;
            YennorGameplayManager.Instance.OnPlayerDie();
        }
    }

    public void UpdateAutoHeal(float bonus)
    {
        if (!IsDead && bonus > 0f && CurrentHealth < MaxHealth)
        {
            AddHeath(MaxHealth * bonus / RegenerationPeriod * Time.Delta);
        }
    }
}
