using System.Text.Json.Serialization;

namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>One owned item. Two items are the same only when they are the same object.</summary>
public sealed class Equipment
{
    [JsonConstructor]
    public Equipment(string? id, bool isEquip, int currentLevel, EquipmentType equipmentType, Rarity rarity) =>
        (Id, IsEquip, CurrentLevel, EquipmentType, Rarity) = (id, isEquip, currentLevel, equipmentType, rarity);

    public Equipment(EquipmentData data)
        : this(data.Id, data.IsEquip, data.CurrentLevel, data.EquipmentType, data.Rarity)
    {
    }

    /// <summary>A new item: unlevelled and not equipped.</summary>
    public Equipment(ItemTemplate template, EquipmentType equipmentType, Rarity rarity)
        : this(template.Id, isEquip: false, currentLevel: 0, equipmentType, rarity) => ItemTemplate = template;

    public string? Id { get; }
    public bool IsEquip { get; private set; }

    /// <summary>Counted from 0; the player sees one more.</summary>
    public int CurrentLevel { get; private set; }

    public EquipmentType EquipmentType { get; }
    public Rarity Rarity { get; set; }

    /// <summary>Never saved: whoever loads an item binds it with <see cref="DataItemTemplate.TryBind"/>.</summary>
    [JsonIgnore]
    public ItemTemplate ItemTemplate
    {
        get => field ?? throw new InvalidOperationException($"The item \"{Id}\" has no template.");
        private set;
    }

    public void SetItemTemplate(ItemTemplate template) => ItemTemplate = template;

    public void IncreaseLevel(int numberOfLevels) => CurrentLevel += numberOfLevels;

    public void ResetLevel() => CurrentLevel = 0;

    public void SetIsEquip(bool isEquip) => IsEquip = isEquip;

    public EquipmentData ToData() => new(Id, IsEquip, CurrentLevel, EquipmentType, Rarity);
}

/// <summary>The saved form of an item. The default one, which has no id, stands for an empty slot.</summary>
public readonly record struct EquipmentData(
    string? Id, bool IsEquip, int CurrentLevel, EquipmentType EquipmentType, Rarity Rarity);

/// <summary>How many blueprints of one kind the player holds.</summary>
public sealed record Resource(
    [property: JsonPropertyName("resourceType")] ResourceType ResourceType,
    [property: JsonPropertyName("quantity")] int Quantity);
