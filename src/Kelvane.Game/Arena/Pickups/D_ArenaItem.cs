using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Skills;

namespace Marvek.Kelvane.Game.Arena.Pickups;

/// <summary>The grades of rune; matches lay out only the common one.</summary>
public enum TypePointRune
{
    COMMON,
    RARE,
    EPIC,
}

/// <summary>What items and runes look like, and what they give.</summary>
[DataFile("arena/items.json")]
public sealed class D_ArenaItem : IValidated
{
    /// <summary>The skill that each kind of skill item raises.</summary>
    public required IReadOnlyDictionary<TypeItem, D_TypeArenaSkill> DictConvert { get; init; }

    [EveryKey]
    public required IReadOnlyDictionary<TypeItem, Sprite> ArrItemSprites { get; init; }

    /// <summary>The kinds that items are drawn from; one that is listed twice comes twice as often.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<TypeItem> ArrTypeItemToSpawn { get; init; }

    public float ItemAtkBonus { get; init; } = 0.1f;

    [EveryKey]
    public required IReadOnlyDictionary<TypePointRune, RuneGrade> Runes { get; init; }

    public D_TypeArenaSkill ConvertTypeItemToPlayerSkillType(TypeItem typeItem) => DictConvert[typeItem];

    public TypeItem ConvertPlayerSkillTypeToTypeItem(D_TypeArenaSkill type) => DictConvert.First(pair => pair.Value == type).Key;

    public Sprite GetSprite(TypeItem typeItem) => ArrItemSprites[typeItem];

    public void Validate(ContentCheck check)
    {
        foreach (TypeItem kind in Enum.GetValues<TypeItem>().Except([TypeItem.POINT, TypeItem.ATK_BONUS, .. DictConvert.Keys]))
        {
            check.Report($"the {kind} item raises no skill");
        }
    }

    /// <summary>Gives a fighter whatever a kind of item brings besides points.</summary>
    public void Empower(CombatController fighter, TypeItem typeItem)
    {
        if (typeItem == TypeItem.ATK_BONUS)
        {
            fighter.CombatStats.IncreaseAtkBonusMultiplier(ItemAtkBonus);
        }
        else if (typeItem != TypeItem.POINT)
        {
            fighter.SkillManager.DictAvailableSkill[ConvertTypeItemToPlayerSkillType(typeItem)].IncreaseLevel();
        }
    }
}

/// <summary>One grade of rune.</summary>
public sealed class RuneGrade
{
    public required int PointToAdd { get; init; }
    public required Sprite Sprite { get; init; }
    public required Color Color { get; init; }
    public required float Scale { get; init; }
}
