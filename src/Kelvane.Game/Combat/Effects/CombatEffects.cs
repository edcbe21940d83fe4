using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Game.Combat.Effects;

/// <summary>The explosions, sparks and burning fields that entities leave.</summary>
[DataFile("combat/effects.json")]
public sealed class CombatEffects
{
    /// <summary>The templates that fill the effect registry.</summary>
    public static IReadOnlyDictionary<FxType, Template> ByType =>
        Assets.Data<CombatEffects>().Effects.ToDictionary(effect => effect.Key, effect => effect.Value.Template);

    [EveryKey]
    public required IReadOnlyDictionary<FxType, EffectStyle> Effects { get; init; }
}

/// <summary>A pooled effect made of pictures and layers of particles, over a burning field if it has one.</summary>
public sealed class EffectStyle
{
    private const int UnderWarnings = -2;

    public EffectStyle() => Template = new Template("Effect", Build);

    [Positive]
    public required float Seconds { get; init; }

    /// <summary>The layers, from back to front.</summary>
    public required IReadOnlyList<ParticleStyle> Particles { get; init; }

    public IReadOnlyList<PictureStyle> Pictures { get; init; } = [];

    public FieldStyle? Field { get; init; }

    public Template Template { get; }

    private void Build(SceneObject root)
    {
        root.Add(new EffectPictures(Pictures) { Order = ActorOrder.Blast });
        ParticleEmitter[] layers = [.. Particles.Select((style, i) =>
            root.Add(new ParticleEmitter(style) { Layer = SortLayer.Actor, Order = ActorOrder.Blast + 1 + i }))];
        if (Field is { } field)
        {
            root.Add(new DotFieldController { OwnerID = OwnerID.PLAYER, Radius = field.Radius, Cooldown = field.Cooldown });
            root.Add(new BurningGround(field, Seconds, layers) { Layer = SortLayer.Decal, Order = UnderWarnings });
        }
        else
        {
            root.Add(new FxController { TimeDelayDespawn = Seconds });
        }
    }
}

/// <summary>The picture, size and pace of a burning field.</summary>
public sealed class FieldStyle
{
    /// <summary>A disc that fills its canvas.</summary>
    public required Sprite Sprite { get; init; }

    public required float Radius { get; init; }

    /// <summary>Seconds between two ticks of damage.</summary>
    [Positive]
    public float Cooldown { get; init; } = 0.5f;
}
