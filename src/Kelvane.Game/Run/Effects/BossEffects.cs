/*
 * Defines a boss's visuals as pooled templates, each a set of particle styles from Bursts plus a
 * timer that parks the object. That time should cover the longest particle life, or pieces vanish
 * early: Scatter pieces live up to 0.65 seconds, so a mini-boss's arrival runs for 0.8. ShowBlast
 * spawns its own effect because each blast is sized and tinted per call.
 */
using Marvek.Kelvane.Game.Run.Bosses;

namespace Marvek.Kelvane.Game.Run.Effects;

/// <summary>The effects of a boss's coming, fighting and falling.</summary>
internal static class BossEffects
{
    private static readonly Color Violet = Color.Hex(0xb45cff);
    private static readonly Color Gold = Color.Hex(0xffd94a);
    private static readonly Color Dust = Color.Hex(0xe8dcd0).WithAlpha(0.8f);

    /// <summary>Made for a radius of 1, and in white, so that every boss can size and tint it.</summary>
    private static readonly Template Blast = Bursts.Pooled("Blast", 0.7f, root => root.Emitting(
        Bursts.Wave("fx/disc", Color.White.WithAlpha(0.7f), 1.6f, 2f, 0.25f),
        Bursts.Wave("fx/burst", Color.White, 1f, 2.4f, 0.3f),
        Bursts.Scatter("fx/shard", Color.White, 7, 4f, 0.5f) with { Spin = 400f, Drift = new(0f, 2f), Gravity = 6f }));

    /// <summary>Marks the spot for the two seconds until the boss comes.</summary>
    public static Template Warning { get; } = Bursts.Pooled("Boss warning", 2f, root =>
    {
        SpriteRenderer mark = root.Add(new SpriteRenderer(Assets.Sprite("fx/danger-marker")));
        (mark.Layer, mark.Color, root.LocalScale) = (SortLayer.Decal, BossAttackManager.Danger, new Vector3(1.4f));
        // Added directly because Emitting would put the rings in the actor layer, not among the
        // decals.
        root.Add(new ParticleEmitter(Bursts.Wave("fx/ring", BossAttackManager.Danger, 4f, 7f, 0.5f) with { Rate = 3f })
        {
            Layer = SortLayer.Decal,
        });
    });

    public static Template Portal { get; } = Bursts.Pooled("Portal", 1.5f, root =>
    {
        root.Add(new ParticleEmitter(Bursts.Wave("fx/disc", Theme.Ink, 1f, 7f, 1.5f)) { Layer = SortLayer.Decal, Order = 1 });
        // The first ring grows along with the dark disc and ends just outside it, 7.4 wide against
        // 7. The second shrinks from 9 to 1, so it seems drawn into the portal.
        root.Emitting(
            Bursts.Wave("fx/ring", Violet, 1.1f, 7.4f, 1.5f),
            Bursts.Wave("fx/ring", Violet, 9f, 1f, 0.4f) with { Rate = 4f },
            Bursts.Rise("fx/flame", Violet, 6, 2.4f, 1.6f) with { Rate = 30f, Life = new Vector2(0.3f, 0.5f), Gravity = -24f });
    });

    public static Template MiniBossArrival { get; } = Bursts.Pooled("Mini-boss arrival", 0.8f, root => root.Emitting(
        Bursts.Wave("fx/ring", Violet, 2f, 10f, 0.6f),
        Bursts.Scatter("fx/puff", Violet, 14, 11f, 2.6f)));

    public static Template Muzzle { get; } = Bursts.Pooled("Muzzle flash", 0.3f, root => root.Emitting(
        Bursts.Wave("fx/burst", BossAttackManager.Danger, 1.5f, 4f, 0.2f),
        Bursts.Wave("fx/burst", Color.White, 0.8f, 2f, 0.15f)));

    public static Template Death { get; } = Bursts.Pooled("Boss death", 1.2f, root => root.Emitting(
        Bursts.Wave("fx/ring", Color.White, 2f, 26f, 0.7f),
        Bursts.Scatter("fx/explosion", Color.White, 9, 22f, 5.5f),
        Bursts.Scatter("fx/star", Gold, 30, 40f, 2f) with { Life = new Vector2(0.7f, 1.1f), Spin = 300f }));

    public static void ShowBlast(Vector3 point, float radius, Color color)
    {
        SceneObject blast = SimplePool.Spawn(Blast, point, Quaternion.Identity);
        // Scale and tint are set on every call, as a reused blast may still carry its last ones.
        // The disc ends 2 wide, so a radius of 3 makes it 6.
        blast.LocalScale = new Vector3(radius);
        foreach (ParticleEmitter emitter in blast.FindInTree<ParticleEmitter>())
        {
            emitter.Color = color;
        }
    }

    /// <summary>
    /// The count of 0 means no burst on activation; BossColosseum emits two puffs by hand at each
    /// post.
    /// </summary>
    public static ParticleEmitter AddWallDust(SceneObject colosseum) =>
        colosseum.Add(new ParticleEmitter(Bursts.Scatter("fx/puff", Dust, 0, 4f, 1.2f)));
}
