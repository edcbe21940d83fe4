using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Bushes;

/// <summary>The kinds of cover that are not plants.</summary>
public enum TypeBush
{
    CONTAINER,
    DUMPSTER,
}

/// <summary>Where a bush stands; one without a kind is a plant.</summary>
public sealed class BushPlace
{
    public required Vector2 At { get; init; }

    [Positive]
    public required float Radius { get; init; }

    public TypeBush? Kind { get; init; }
}

/// <summary>The bushes' looks, and the pattern in which they repeat with every stride of the ground.</summary>
[DataFile("arena/bushes.json")]
public sealed class D_Bush : IValidated
{
    [AtLeast(1)]
    public required IReadOnlyList<Color> ArrPresetColor { get; init; }

    [EveryKey]
    public required IReadOnlyDictionary<TypeBush, Sprite[]> DictBushVisual { get; init; }

    public required IReadOnlyList<BushPlace> Pattern { get; init; }

    public Color GetRandomColor() => ArrPresetColor.GetRandom();

    public Sprite GetRandomSprite(TypeBush typeBush) => DictBushVisual[typeBush].GetRandom();

    public void Validate(ContentCheck check)
    {
        check.Require(DictBushVisual.Values.All(looks => looks.Length > 0), "every kind of cover needs a drawing");
        foreach ((int index, BushPlace bush) in Pattern.Index())
        {
            foreach (BushPlace other in Pattern.Take(index))
            {
                float distance = BushManager.Wrap(bush.At - other.At, ArenaMap.Stride).Length();
                check.Require(distance > bush.Radius + other.Radius, $"the bushes at {other.At} and {bush.At} overlap");
            }
        }
    }
}
