/*
 * Cuts fighters with a pooled blade that is moved from outside through Place. Init must name the
 * wielder before the blade can strike, and deactivation removes that name again. Damage comes from
 * entering the trigger, so a fighter who stays inside it is not struck again until a new entry.
 */
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Skills;

/// <summary>One pooled sword of a ring. It cuts each time it sweeps into a fighter on the same side of the bushes.</summary>
public sealed class SwordCollideHandler(SwordData data, SpriteRenderer visual) : Behaviour, ITriggerListener
{
    private const float Radius = 0.7f;

    private CombatController? wielder;

    public static Template<SwordCollideHandler> Template { get; } = new("Sword", root =>
    {
        Sprite look = Assets.Sprite("arena/sword");
        var blade = new SpriteRenderer(look) { Layer = SortLayer.Projectile, Alignment = SpriteAlignment.Right };
        SwordCollideHandler sword = root.Add(new SwordCollideHandler(Assets.Data<D_ArenaSkills>().Swords, root.Add(blade)));
        root.Add(new Trigger2D(sword, Radius));
        return sword;
    });

    public SpriteRenderer Visual => visual;

    /// <summary>
    /// Looked up on first use, because the template adds the trigger only after the sword that it
    /// reports to has been built.
    /// </summary>
    private Trigger2D Trigger => field ??= Owner.Get<Trigger2D>();

    public void Init(CombatController combatController, Color color) => (wielder, visual.Color) = (combatController, color);

    public void Place(Vector3 position, float angle, float scale)
    {
        Owner.Position = position;
        Owner.LocalAngle = angle;
        Owner.LocalScale = new Vector3(scale);
        // Worked out from the constant and not from the last radius, so repeated calls do not
        // compound: a scale of 1.5 gives 1.05.
        Trigger.Radius = Radius * scale;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (ArenaGameplayManager.Instance.CombatManager.TryGetValue(other, out CombatController? victim)
            && wielder is not null && victim != wielder && wielder.CheckIsSameStatus(victim))
        {
            wielder.Strike(victim, data.Damage, data.Sound);
        }
    }

    /// <summary>
    /// With no wielder, OnTriggerEnter ignores whatever touches the blade.
    /// </summary>
    protected override void OnDeactivated() => wielder = null;
}
