/*
 * Loads the look of each trail from data and turns it into a pooled template, whose Build adds a
 * ribbon, optional smoke and the FollowObject that moves them.
 */
using Marvek.Kelvane.Game.Combat.Links;

namespace Marvek.Kelvane.Game.Combat.Effects;

/// <summary>The trails behind projectiles.</summary>
[DataFile("combat/trails.json")]
public sealed class TrailStyles
{
    [EveryKey]
    public required IReadOnlyDictionary<TrailType, TrailStyle> ByType { get; init; }

    public required TrailStyle BossBullet { get; init; }
}

/// <summary>A pooled ribbon, with smoke if it has any.</summary>
public sealed class TrailStyle
{
    /// <summary>
    /// The initialisers set the properties after this constructor, so it may only hand over Build,
    /// which reads them once an object is built.
    /// </summary>
    public TrailStyle() => Template = new Template<FollowObject>("Trail", Build);

    public required Sprite Sprite { get; init; }
    public required Color Color { get; init; }
    public required float Width { get; init; }

    /// <summary>Seconds that a point of the path stays visible.</summary>
    [Positive]
    public required float Life { get; init; }

    public ParticleStyle? Smoke { get; init; }

    public Template<FollowObject> Template { get; }

    private FollowObject Build(SceneObject root)
    {
        Trail ribbon = root.Add(new Trail(Sprite) { Color = Color, Width = Width, Life = Life });
        if (Smoke is not null)
        {
            // One order below the ribbon, so the smoke is drawn behind it.
            root.Add(new ParticleEmitter(Smoke) { Layer = ribbon.Layer, Order = ribbon.Order - 1 });
        }

        return root.Add(new FollowObject());
    }
}
