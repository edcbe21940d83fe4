/*
 * Runs the things that fighters collect by touching them. The Init of an item or a rune sets what
 * it gives and calls LayOut, which records its look, size, place and time for drawing. A touch by
 * a living fighter then grants the reward and sends the object back to the pool, and deactivation
 * clears the sprite. A missing sprite thus marks a pickup that is not in play, and both touching
 * and drawing check for it.
 */
using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Arena.Effects;
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Pickups;

/// <summary>A pooled thing on the ground that the first living fighter to touch it collects.</summary>
public abstract class ArenaPickup : Renderer, ITriggerListener
{
    private const float PopSeconds = 0.35f, BobRate = 3f, BobHeight = 0.12f, ViewMargin = 1.5f;

    private Sprite? sprite;
    private float scale;
    private double laidAt;

    protected ArenaPickup() => Layer = SortLayer.Pickup;

    /// <summary>Where it was laid out; kept, since thousands are looked at for every picture.</summary>
    public Vector3 Position { get; private set; }

    public void OnTriggerEnter(Collider2D other)
    {
        CombatManager fighters = ArenaGameplayManager.Instance.CombatManager;
        // The sprite check turns away a second touch after the pickup has gone. Colliders that
        // belong to no fighter, and dead fighters, leave it lying.
        if (sprite is null || !fighters.TryGetValue(other, out CombatController? fighter) || fighter.IsDead)
        {
            return;
        }

        Reward(fighter);
        fighter.ReceiveBuff();
        // The effect is spawned only in or near the picture, so distant rivals collecting do not
        // use up pooled effects.
        if (Camera.Main.View.Expanded(ViewMargin).Contains(Position.AsVector2()))
        {
            ArenaPool.Spawn(ArenaEffect.PickUpImpact, Position).ChangeColor(Color);
        }

        ArenaPool.Despawn(Owner);
    }

    protected abstract void Reward(CombatController fighter);

    /// <summary>
    /// The owner must stand in its final place before this call, because a later move would not
    /// reach Position.
    /// </summary>
    protected void LayOut(Sprite look, float size) => (sprite, scale, Position, laidAt) = (look, size, Owner.Position, Time.Now);

    protected override void OnDeactivated() => sprite = null;

    protected override void Draw(WorldPainter painter)
    {
        if (painter.IsVisible(Position, ViewMargin, out _) && sprite is not null)
        {
            // Subtracting as double and narrowing only the small difference keeps the motion
            // smooth however long the clock has run.
            float age = (float)(Time.Now - laidAt);
            // Adding the coordinates shifts the phase, so neighbours do not bob in unison. One
            // swing takes about 2.1 seconds.
            Vector3 bob = Vector3.UnitY * BobHeight * MathF.Sin(age * BobRate + Position.X + Position.Y);
            var size = new Vector2(scale * Ease.OutBack.At(age / PopSeconds));
            painter.Draw(sprite, Position + bob, size, Vector2.UnitX, Color.Pack(), Layer, Order);
        }
    }
}

/// <summary>An item that heals, raises a skill or strengthens every attack.</summary>
public sealed class ArenaItem(D_ArenaItem data) : ArenaPickup
{
    private const float Radius = 0.7f, Scale = 1.1f;
    private const int SkillPointDivisor = 5;

    private int pointIncreased;

    public static Template<ArenaItem> Template { get; } = new("Item", root =>
    {
        ArenaItem item = root.Add(new ArenaItem(Assets.Data<D_ArenaItem>()) { Order = Bush.DrawOrder + 1 });
        root.Add(new Trigger2D(item, Radius) { IsResting = true });
        return item;
    });

    public TypeItem TypeItem { get; private set; }

    /// <summary>
    /// Needed after every spawn, since a pooled item comes back without a sprite and with its
    /// former kind and points.
    /// </summary>
    public void Init(TypeItem typeItem, int points)
    {
        (TypeItem, pointIncreased) = (typeItem, points);
        LayOut(data.GetSprite(typeItem), Scale);
    }

    protected override void Reward(CombatController fighter)
    {
        data.Empower(fighter, TypeItem);
        bool isSkill = TypeItem is not (TypeItem.POINT or TypeItem.ATK_BONUS);
        // With 50 points, a skill item gives 10, while the other two kinds give all 50. The
        // division drops remainders, so fewer than 5 points would give a skill item's finder none.
        fighter.Gain(isSkill ? pointIncreased / SkillPointDivisor : pointIncreased, raisesMaximum: TypeItem != TypeItem.POINT);
    }
}

/// <summary>A rune, which raises a fighter's points and its maximum.</summary>
public sealed class PointRuneItem(D_ArenaItem data) : ArenaPickup
{
    private const float Radius = 0.3f;

    private int pointToAdd;

    public static Template<PointRuneItem> Template { get; } = new("Rune", root =>
    {
        PointRuneItem rune = root.Add(new PointRuneItem(Assets.Data<D_ArenaItem>()));
        root.Add(new Trigger2D(rune, Radius) { IsResting = true });
        return rune;
    });

    public void Init(TypePointRune typePointRune)
    {
        // The grade's colour tints both the rune and the effect shown when it is collected.
        RuneGrade grade = data.Runes[typePointRune];
        (pointToAdd, Color) = (grade.PointToAdd, grade.Color);
        LayOut(grade.Sprite, grade.Scale);
    }

    protected override void Reward(CombatController fighter) => fighter.Gain(pointToAdd, raisesMaximum: true);
}
