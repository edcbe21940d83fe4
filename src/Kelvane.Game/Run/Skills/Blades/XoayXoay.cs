using Marvek.Kelvane.Game.Combat.Damage;

namespace Marvek.Kelvane.Game.Run.Skills.Blades;

/// <summary>One pooled blade with its trail.</summary>
public sealed class XoayXoay(BladeStyle style, SpriteRenderer visual, Trail trail) : Behaviour
{
    private const float TrailSeconds = 0.22f, SpinSpeed = -900f;

    private BladeLevel level = style.Levels[0];

    /// <summary>How far the blade and its trail have grown, from 0 to 1.</summary>
    public float Growth
    {
        get;
        set
        {
            field = value;
            visual.Owner.LocalScale = new Vector3(value * level.Scale);
            trail.Width = value * level.TrailWidth;
            trail.Enabled = value > 0f;
        }
    }

    public static XoayXoay Build(SceneObject root, BladeStyle style)
    {
        var visual = new SpriteRenderer(style.Levels[0].Visual) { Layer = SortLayer.Projectile, Order = -1, Spin = SpinSpeed };
        var trail = new Trail(Assets.Sprite("fx/trail")) { Life = TrailSeconds, Order = visual.Order - 1 };
        return root.Add(new XoayXoay(style, root.AddChild("Visual").Add(visual), root.Add(trail)));
    }

    /// <summary>Takes a level's look, with nothing grown yet.</summary>
    public void OnUpgrade(int newLevel)
    {
        Owner.StopTweens();
        level = style.Levels[newLevel];
        (visual.Sprite, trail.Color, Growth) = (level.Visual, level.TrailColor, 0f);
    }

    public void GrowTo(float growth, float seconds, Ease ease)
    {
        Owner.StopTweens();
        Owner.Tween(Growth, growth, seconds, value => Growth = value).Eased(ease);
    }

    /// <summary>Cuts in every circle of the level; true when an enemy was hit.</summary>
    public bool OverlapDamage(DetectEnemySystem detectEnemySystem, float damage)
    {
        bool hasHit = false;
        foreach (XoayScanPoint point in level.ScanPoints)
        {
            hasHit |= detectEnemySystem.OverlapDamage(Owner.ToWorld(point.Offset), point.Radius, damage);
        }

        return hasHit;
    }
}
