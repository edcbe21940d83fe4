namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>How one kind of blueprint is shown.</summary>
public sealed class ResourceInfo
{
    public required string Name { get; init; }
    public required Sprite IconResource { get; init; }
}

/// <summary>The names and icons of the blueprints.</summary>
[DataFile("equipment/blueprints.json")]
public sealed class DataResources
{
    [EveryKey]
    public required IReadOnlyDictionary<ResourceType, ResourceInfo> DictResourceInfos { get; init; }

    public static ResourceInfo InfoOf(ResourceType kind) => Assets.Data<DataResources>().DictResourceInfos[kind];
}
