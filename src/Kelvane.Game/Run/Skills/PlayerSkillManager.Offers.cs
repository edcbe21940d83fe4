using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills;

// What a level-up offers.
public sealed partial class PlayerSkillManager
{
    public static bool CheckFullSlot(IReadOnlyList<D_PlayerSkillType> list, int maxSlot) => list.Count >= maxSlot;

    /// <summary>Whether a partner is at hand for an evolution: a passive when owned, an active one at its last level.</summary>
    public bool IsContainedPassiveSkill(D_PlayerSkillType? skillType) =>
        skillType is not null && dictSkills.TryGetValue(skillType, out PlayerSkill? partner)
        && (!partner.IsActive() || partner.IsNearMaxLevel());

    /// <summary>The skills of an owned list that may still be raised.</summary>
    public List<D_PlayerSkillType> GetListCurrentSkillNotMaxed(IReadOnlyList<D_PlayerSkillType> list) =>
        [.. list.Where(type => CanRise(dictSkills[type]))];

    /// <summary>One skill for each entry of the request, none twice; an entry is null when the candidates run out.</summary>
    public List<D_PlayerSkillType?> GetUpgradeSkills(IReadOnlyList<UpgradeInfo> listInfo, bool isAllNew, int maxSlotCount)
    {
        List<D_PlayerSkillType> actives = Shuffled(GetListCurrentSkillNotMaxed(listCurrentActive));
        List<D_PlayerSkillType> passives = Shuffled(GetListCurrentSkillNotMaxed(listCurrentPassive));
        List<D_PlayerSkillType> newActives = Shuffled(RuntimeSkillPool.GetListSkillTypeNotAcquired(isActive: true));
        List<D_PlayerSkillType> newPassives = Shuffled(RuntimeSkillPool.GetListSkillTypeNotAcquired(isActive: false));
        bool isActiveFull = CheckFullSlot(listCurrentActive, maxSlotCount);
        bool isPassiveFull = CheckFullSlot(listCurrentPassive, maxSlotCount);
        bool hasRoom = !isActiveFull || !isPassiveFull;
        if (hasRoom && isAllNew)
        {
            return Shuffled(listInfo.Select((info, i) => (info.IsActive ? newActives : newPassives).ElementAtOrDefault(i)));
        }

        List<D_PlayerSkillType> deck = Shuffled(
            actives.Concat(passives).Concat(isActiveFull ? [] : newActives).Concat(isPassiveFull ? [] : newPassives));
        if (hasRoom && deck.Find(type => actives.Contains(type) && dictSkills[type].IsNearMaxLevel()) is { } evolution)
        {
            // The evolution takes the place of the top card.
            deck.Remove(evolution);
            deck = [evolution, .. deck.Skip(1)];
        }

        return Shuffled(listInfo.Select((_, i) => deck.ElementAtOrDefault(i)));
    }

    private static List<T> Shuffled<T>(IEnumerable<T> items)
    {
        List<T> list = [.. items];
        list.Shuffle();
        return list;
    }

    private bool CanRise(PlayerSkill skill) =>
        !skill.IsMaxLevel() && skill.IsReadyToMax(IsContainedPassiveSkill(skill.SkillRequiredToMaxLvl));
}
