using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Links;

namespace Marvek.Kelvane.Game.Run.Hero;

/// <summary>The hero's health and death. Its entity owns the health: harm is read back from there, healing written.</summary>
public sealed class PlayerStats(float baseMaxHealth, FollowEntity link)
{
    private const float FeedbackInterval = 0.25f;
    private const float RegenerationPeriod = 5f;

    private readonly EntityStore entities = CombatWorld.Instance.Entities;
    private readonly float startingMaxHealth = baseMaxHealth;
    private float sinceFeedback;

    /// <summary>Raised when health has dropped, at most four times a second.</summary>
    public event Action? Hurt;

    public float MaxHealth { get; set; } = baseMaxHealth;

    public float CurrentHealth { get; private set; } = baseMaxHealth;

    public bool IsDead { get; private set; }

    /// <summary>Whether the hero is dead, or has taken a blow that its next frame that is not halted will find fatal.</summary>
    /// <remarks>A screen that halts the run in the frame of the blow would otherwise open over the death.</remarks>
    public bool IsDown => IsDead || (entities.TryGet(link.EntityToFollow, out HealthPoints health) && health.Value <= 0f);

    /// <summary>Heals, up to the maximum.</summary>
    public void AddHeath(float amount) => SetHealth(CurrentHealth + amount);

    /// <summary>Sets the health here and in the entity, up to the maximum.</summary>
    public void SetHealth(float health)
    {
        CurrentHealth = Math.Min(health, MaxHealth);
        if (link.TryGetEntity(out Entity entity))
        {
            entities.Add(entity, new HealthPoints(CurrentHealth));
        }
    }

    /// <summary>Makes the maximum a multiple of what the run began with; the health keeps its share of it.</summary>
    public void ScaleMaxHealth(float factor)
    {
        float share = CurrentHealth / MaxHealth;
        MaxHealth = startingMaxHealth * factor;
        SetHealth(share * MaxHealth);
    }

    public void Revive()
    {
        IsDead = false;
        SetHealth(MaxHealth);
    }

    public void UpdateCurrentHealth()
    {
        if (IsDead || !entities.TryGet(link.EntityToFollow, out HealthPoints health))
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
        if (health.Value <= 0f)
        {
            IsDead = true;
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
