/*
 * Shows the items of a run in a grid, uncovering one cell after another, and lets the player close
 * it only after the last. Init hides and fills the cells and starts ShowCells, which reveals them
 * in list order and then shows the prompt. Each ItemMultiCrateResult draws one item and decides
 * from its rarity whether it shines.
 */
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Shop.Crates;

using Equipment = Equipment.Equipment;

/// <summary>The grid that ends a run of openings with all of its items.</summary>
public sealed class OpenMultiCrates : UICanvas
{
    private const float SecondsPerItem = 0.2f;

    public required Button BtnClose { get; init; }
    public required Label TxtTapToClose { get; init; }
    public required IReadOnlyList<ItemMultiCrateResult> ItemMultiCrateResults { get; init; }

    /// <summary>
    /// The prompt doubles as the lock: whatever shows or hides this label also decides whether a
    /// tap closes the grid.
    /// </summary>
    public bool CanClose => TxtTapToClose.ActiveSelf;

    public void Init(IReadOnlyList<Equipment> items)
    {
        TxtTapToClose.SetActive(false);
        // Zip stops at the shorter list, while ShowCells reveals every cell. The number of items
        // therefore has to match the number of cells, which is ten in OpeningLayout.
        foreach ((ItemMultiCrateResult cell, Equipment item) in ItemMultiCrateResults.Zip(items))
        {
            cell.Hidden().Init(item);
        }

        Show(true);
        Run(ShowCells());
    }

    protected override void OnCreated() => BtnClose.Clicked += () =>
    {
        if (CanClose)
        {
            OnBackPressed();
        }
    };

    /// <summary>
    /// The wait follows the last cell too: with ten cells the last appears after about 1.8 s and
    /// the prompt after about 2 s.
    /// </summary>
    private IEnumerator<Wait> ShowCells()
    {
        foreach (ItemMultiCrateResult cell in ItemMultiCrateResults)
        {
            SoundManager.Instance.PlayFxSound(GameSound.MultiCrateResult);
            cell.Reveal();
            yield return Yielders.Get(SecondsPerItem);
        }

        TxtTapToClose.SetActive(true);
    }
}

/// <summary>One item of the grid. The precious ones shine.</summary>
public sealed class ItemMultiCrateResult : Element
{
    private const float TileSize = 230f;

    private readonly Image rays;
    private readonly ItemTile tile;
    private readonly Label txtName;
    private readonly Sparkles sparkles;

    public ItemMultiCrateResult()
        : base("Crate result")
    {
        rays = this.SpringingIn().Rays(TileSize * 1.9f, Color.White);
        tile = this.ItemTile(TileSize);
        txtName = this.Text("", Theme.SmallSize).At(0f, -TileSize / 2f - 20f);
        sparkles = this.Sparkles(TileSize);
    }

    public void Init(Equipment item)
    {
        tile.Show(item, caption: "");
        txtName.Text = item.ItemTemplate.Name;
        rays.Color = txtName.Color = DataRarityEffect.LookOf(item.Rarity).RarityColor;
        // The comparison relies on the order of the Rarity values: EPIC and those above it get
        // rays.
        rays.SetActive(item.Rarity >= Rarity.EPIC);
    }

    public void Reveal()
    {
        SetActive(true);
        // Init has left its verdict in the rays' active flag, so it must have run for this item
        // before Reveal does.
        if (rays.ActiveSelf)
        {
            sparkles.Play(rays.Color);
        }
    }
}
