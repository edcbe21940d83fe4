namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>A tile that can be tapped, and the item that it shows.</summary>
public class ItemButton : Button
{
    public ItemButton(string name, float size)
    {
        Tile = this.Named(name).Sized(size, size).ItemTile(size);
    }

    public ItemTile Tile { get; }
    public Equipment? BindedEquipment { get; private set; }

    /// <summary>The slot whose outline shows while there is no item.</summary>
    public EquipmentType? Slot { get; init; }

    public virtual void Init(Equipment? equipment)
    {
        BindedEquipment = equipment;
        if (equipment is null)
        {
            Tile.ShowEmpty(Slot);
        }
        else
        {
            Tile.Show(equipment);
        }
    }
}
