/*
 * Turns a length of patrol time into loot and presents it. Init does the whole job in one pass: it
 * pays through PatrolGrant, refreshes the equipment badge, sizes the panel, fills the grid, opens
 * the canvas and pops the tiles in. The tiles only mirror the list that the grant returned.
 */
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Patrol;

/// <summary>Pays out a patrol and shows a tile for each thing that it brought.</summary>
public sealed class UiClaimPatrol : UICanvas
{
    private const float PopSeconds = 0.25f, PopStagger = 0.05f;

    public required Popup Panel { get; init; }
    public required ScrollGrid<ItemTile> Grid { get; init; }
    public required Button BtnClose { get; init; }

    /// <summary>What the last claim brought.</summary>
    public IReadOnlyList<PatrolLoot> ListItem { get; private set; } = [];

    private static GameManager Game => GameManager.Instance;

    /// <summary>
    /// Each call pays out again, so call it once per claim and not to redraw the list.
    /// </summary>
    public void Init(double elapsedTime)
    {
        ListItem = PatrolGrant.Grant(elapsedTime);
        Game.UiController.UiNavigationBar.RefreshNotiEquipment();
        Game.SoundManager.PlaySoundReward();
        Panel.SizeDelta = Panel.SizeDelta with { Y = PatrolLayout.ClaimHeight(ListItem.Count) };
        Grid.SetItems(ListItem.Count, (tile, index) => Fill(tile, ListItem[index]));
        // A new list starts at its top, whatever the last one was scrolled to.
        Grid.Offset = 0f;
        Show(true);

        // Only the first page pops in; thousands of tiles in turn would take minutes.
        foreach ((int index, ItemTile tile) in Grid.VisibleCells)
        {
            // A tile may still be popping in from an earlier claim, and that tween would fight the
            // new one. Tile 4 starts after 0.2 seconds.
            tile.StopTweens();
            tile.LocalScale = Vector3.Zero;
            tile.TweenScale(1f, PopSeconds).Eased(Ease.OutBack).After(PopStagger * index);
        }
    }

    protected override void OnCreated() => BtnClose.OnTap(() =>
    {
        OnBackPressed();
        Game.UiMarvekYennor.UiPatrolReward.Refresh();
    });

    /// <summary>
    /// Tells an item by its Equipment, which PatrolGrant sets for items alone; what is neither item
    /// nor gold is a blueprint, drawn with the icon of its kind.
    /// </summary>
    private static void Fill(ItemTile tile, PatrolLoot loot)
    {
        if (loot.Equipment is { } item)
        {
            tile.Show(item, caption: "");
        }
        else if (loot.Kind == TypePatrolReward.GOLD)
        {
            tile.ShowGold(loot.Quantity);
        }
        else
        {
            tile.ShowAmount(DataResources.InfoOf(loot.ResourceType).IconResource, Rarity.COMMON, loot.Quantity);
        }
    }
}
