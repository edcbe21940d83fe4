/*
 * Supplies the hero's effects in two ways. Wounds, level-ups and evolutions are pooled templates
 * that park themselves after a set time, whereas pick-up effects and dust are attached to the hero
 * once and move with it. A pick-up effect bursts when its object is switched on, and nothing here
 * switches it off again, so that is left to whoever holds the dictionary.
 */
using Marvek.Kelvane.Game.Combat;

namespace Marvek.Kelvane.Game.Run.Effects;

/// <summary>The effects around the hero: wounds, level-ups, pick-ups and dust.</summary>
internal static class HeroEffects
{
    private static readonly Color Red = Color.Hex(0xff3b4e);
    private static readonly Color Gold = Color.Hex(0xffd94a);
    private static readonly Color Green = Color.Hex(0xb6ff7a);
    private static readonly Color Cyan = Color.Hex(0x6ff2ff);
    private static readonly Color Fire = Color.Hex(0xffa03c);

    public static Template Blood { get; } = Bursts.Pooled("Wound", 0.7f, root => root.Emitting(
        Bursts.Wave("fx/burst", Color.White.WithAlpha(0.8f), 2.4f, 4.4f, 0.12f),
        Bursts.Scatter("fx/disc", Red, 10, 14f, 0.6f) with { Gravity = 14f }));

    public static Template LevelUp { get; } = Bursts.Pooled("Level-up", 1.1f, root => root.Emitting(
        Bursts.Wave("fx/ring", Cyan, 1f, 9f, 0.6f),
        Bursts.Rise("fx/star", Gold, 14, 2.4f, 1f)));

    public static Template Evolution { get; } = Bursts.Pooled("Evolution", 1.1f, root => root.Emitting(
        Bursts.Wave("fx/ring", Theme.Purple, 2f, 16f, 0.6f),
        Bursts.Scatter("fx/spark", Gold, 20, 40f, 2f) with { FacesTravel = true },
        Bursts.Rise("fx/star", Gold, 18, 3f, 1.3f)));

    /// <summary>Adds one switched-off effect for each kind of pick-up.</summary>
    public static Dictionary<CollectibleType, SceneObject> AddPickUps(SceneObject hero)
    {
        // A kind without an entry here makes an indexer lookup throw. The magnet's rings run from
        // wide to narrow, 26 to 1 and 16 to 1, so they close in on the hero where the other rings
        // spread out.
        return new()
        {
            [CollectibleType.BOMB] = Add(
                Bursts.Wave("fx/ring", Fire, 2f, 50f, 0.6f),
                Bursts.Wave("fx/explosion", Color.White, 3f, 12f, 0.35f),
                Bursts.Scatter("fx/spark", Gold, 28, 50f, 2.4f) with { FacesTravel = true }),
            [CollectibleType.GOLD] = Add(
                Bursts.Scatter("icons/coin", Color.White, 10, 12f, 1.6f) with { Drift = new(0f, 13f), Gravity = 30f, Drag = 0f },
                Bursts.Scatter("fx/star", Gold, 8, 20f, 1.3f)),
            [CollectibleType.HEALTH] = Add(
                Bursts.Wave("fx/ring", Green, 2f, 7f, 0.5f),
                Bursts.Rise("fx/plus", Green, 12, 2.4f, 1.3f)),
            [CollectibleType.MAGNET] = Add(
                Bursts.Wave("fx/ring", Cyan, 26f, 1f, 0.7f),
                Bursts.Wave("fx/ring", Color.White, 16f, 1f, 0.5f)),
            [CollectibleType.BOSS_REWARD] = Add(
                Bursts.Wave("fx/burst", Gold, 2f, 8f, 0.45f),
                Bursts.Scatter("fx/star", Gold, 18, 16f, 1.2f)),
        };

        SceneObject Add(params ReadOnlySpan<ParticleStyle> styles)
        {
            SceneObject effect = hero.AddChild("Pick-up effect").Emitting(styles);
            effect.LocalPosition = Vector3.UnitY;
            // Without this the effect would burst as soon as the hero appears, not at the first
            // pick-up.
            effect.SetActive(false);
            return effect;
        }
    }

    public static ParticleEmitter AddDust(SceneObject hero)
    {
        // With no opening burst, the puffs come only from the rate of 9 a second. The end scale
        // replaces Scatter's 0.4, so they swell as they fade, the largest from 0.55 to 0.88 wide,
        // instead of shrinking.
        ParticleStyle puffs = Bursts.Scatter("fx/puff", Color.White.WithAlpha(0.45f), count: 0, speed: 0.8f, width: 0.55f);
        return hero.Add(new ParticleEmitter(puffs with { Rate = 9f, EndScale = 1.6f }) { Layer = SortLayer.Decal });
    }
}
