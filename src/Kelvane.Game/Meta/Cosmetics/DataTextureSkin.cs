namespace Marvek.Kelvane.Game.Meta.Cosmetics;

/// <summary>What a character can wear. Saves hold a cosmetic's place in its list, so lists only grow at the end.</summary>
[DataFile("cosmetics/wardrobe.json")]
public sealed class DataTextureSkin
{
    /// <summary>The hat that the player wears when none is equipped.</summary>
    public const int DefaultHat = 11;

    /// <summary>Whole rigs with the hero's bones; the first is the hero as he starts.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<Rig> Skins { get; init; }

    [AtLeast(DefaultHat + 1)]
    public required IReadOnlyList<Sprite> Hats { get; init; }

    public required IReadOnlyList<Sprite> Masks { get; init; }
    public required IReadOnlyList<Rig> Pets { get; init; }

    /// <summary>Checks that a cosmetic which other data names exists.</summary>
    public static void Require(ContentCheck check, TypeEquipment kind, int id) =>
        check.Require(check.Library.Data<DataTextureSkin>().Has(kind, id), $"there is no {kind} {id}");

    /// <summary>Whether there is such a cosmetic.</summary>
    public bool Has(TypeEquipment kind, int id)
    {
        int count = kind switch
        {
            TypeEquipment.Mask => Masks.Count,
            TypeEquipment.Hat => Hats.Count,
            TypeEquipment.Skin => Skins.Count,
            TypeEquipment.Pet => Pets.Count,
            _ => 0,
        };
        return id >= 0 && id < count;
    }

    public Sprite GetIcon(TypeEquipment typeEquipment, int id) => typeEquipment switch
    {
        TypeEquipment.Mask => Masks[id],
        TypeEquipment.Hat => Hats[id],
        TypeEquipment.Skin => Skins[id].Portrait,
        TypeEquipment.Pet => Pets[id].Portrait,
        _ => throw new ArgumentOutOfRangeException(nameof(typeEquipment)),
    };
}
