using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Tests.Game.Meta.Equipment;

/// <summary>A game that has not started yet, and short ways to read what its player owns.</summary>
public abstract class GearTest : IDisposable
{
    protected GameDriver Game { get; } = new();

    protected static EquipmentDataManager Store => EquipmentDataManager.Instance;
    protected static long Gold => PlayerDataManager.Instance.GetGold();
    protected static int Gems => PlayerDataManager.Instance.GetGem();

    /// <summary>The inventory as it is saved, each item as "id RARITY level".</summary>
    protected static string[] Saved => [.. new EquipmentDataManager().ListAllEquipments.Select(item => Describe(item.ToData()))];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Describe(EquipmentData item) => $"{item.Id} {item.Rarity} {item.CurrentLevel}";

    protected static string? Worn(EquipmentType slot) =>
        Store.GetCurrentEquippedEquipment(slot) is { } item ? Describe(item.ToData()) : null;

    protected static int Blueprints(ResourceType kind) => Store.GetResource(kind).Quantity;
}
