/*
 * Counts unpaused time and, each time Cooldown has passed, deals Damage around the owner's
 * position if the player owns the field.
 */
namespace Marvek.Kelvane.Game.Combat.Effects;

/// <summary>A burning field that damages the enemies standing in it at every tick.</summary>
public sealed class DotFieldController : Behaviour
{
    private float currentTimer;

    public OwnerID OwnerID { get; init; }
    public float Radius { get; init; } = 8f;
    public float Cooldown { get; init; } = 0.5f;
    public float Damage { get; private set; }

    public void SetDamage(float damage) => Damage = damage;

    protected override void OnFrame()
    {
        currentTimer += App.Find<ICombatRun>() is { IsPaused: true } ? 0f : Time.Delta;
        if (currentTimer < Cooldown)
        {
            return;
        }

        // Time beyond Cooldown is dropped: at 0.5 with frames of 0.2 s, a tick comes every 0.6 s.
        currentTimer = 0f;
        if (OwnerID == OwnerID.PLAYER)
        {
            CombatWorld.Instance.DetectEnemySystem.OverlapDamage(Owner.Position, Radius, Damage);
        }
    }
}
