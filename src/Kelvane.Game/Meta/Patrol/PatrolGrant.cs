using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Patrol;

using Equipment = Equipment.Equipment;

/// <summary>One thing that a patrol brought back: its gold, the blueprints of one kind, or an item.</summary>
public readonly record struct PatrolLoot(
    TypePatrolReward Kind, long Quantity, ResourceType ResourceType = default, Equipment? Equipment = null);

/// <summary>Pays out a patrol.</summary>
public static class PatrolGrant
{
    private static D_PatrolReward Data => Assets.Data<D_PatrolReward>();
    private static EquipmentDataManager Store => EquipmentDataManager.Instance;

    /// <summary>Gives the player what so many seconds of patrol bring, and lists it.</summary>
    public static List<PatrolLoot> Grant(double seconds)
    {
        List<PatrolLoot> loot = [];
        foreach (TypePatrolReward kind in Data.ArrTypeRewards)
        {
            long quantity = Data.QuantityOf(kind, seconds);
            if (kind == TypePatrolReward.GOLD)
            {
                GameManager.Instance.Profile.AddGold(quantity, "gold_patrol_reward");
                loot.Add(new PatrolLoot(kind, quantity));
            }
            else if (kind == TypePatrolReward.DESIGN)
            {
                GrantBlueprints((int)quantity, loot);
            }
            else if (quantity > 0)
            {
                GrantEquipment((int)quantity, loot);
            }
        }

        return loot;
    }

    private static void GrantBlueprints(int left, List<PatrolLoot> loot)
    {
        IReadOnlyList<ResourceType> kinds = Data.ArrTypeResources;
        for (int i = 0; i < kinds.Count && left > 0; i++)
        {
            // The last kind takes what is left, so that the player gets as many as the patrol showed.
            int kindsLeft = kinds.Count - i;
            int amount = kindsLeft == 1 ? left : Rng.Range(1, left / kindsLeft);
            Store.AddResource(kinds[i], amount);
            loot.Add(new PatrolLoot(TypePatrolReward.DESIGN, amount, kinds[i]));
            left -= amount;
        }
    }

    private static void GrantEquipment(int count, List<PatrolLoot> loot)
    {
        DataItemTemplate templates = Assets.Data<DataItemTemplate>();
        EquipmentType[] slots = Enum.GetValues<EquipmentType>();
        int chapter = YennorDataManager.Instance.GetUnlockedChapterLevel();
        for (int i = 0; i < count; i++)
        {
            EquipmentType slot = slots[Rng.Range(0, slots.Length)];
            var item = new Equipment(templates.GetRandomItemTemplate(slot), slot, Data.GetRarityResult(chapter));
            Store.AddEquipment(item);
            loot.Add(new PatrolLoot(TypePatrolReward.EQUIPMENT, 1, Equipment: item));
        }

        Store.SaveAllEquipments();
    }
}
