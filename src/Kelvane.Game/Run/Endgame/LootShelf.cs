/*
 * Shows the kills and loot of a finished run on a panel that both end pages use. LootShelf keeps a
 * list of tiles that only grows: Show adds the missing ones, hides the surplus, spaces out the
 * rest and lets each ItemLootEndGame draw its line. Nothing is paid here; the forfeited flag only
 * changes how gold looks.
 */
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Game.Run.Endgame;

/// <summary>The panel on which an end screen shows the run's kills and, one after another, its loot.</summary>
public sealed class LootShelf
{
    public const float Width = 920f, Height = 380f;
    private const float TileSize = 180f, Pitch = 204f, FirstDelay = 0.45f, Stagger = 0.15f;

    private readonly List<ItemLootEndGame> listCurrentItem = [];
    private readonly Image well;
    private readonly Label txtDeadCounter;

    /// <summary>Builds the panel with its middle so far above its parent's middle.</summary>
    public LootShelf(Element parent, float y)
    {
        Image panel = parent.Panel(Width, Height, Theme.Cream).At(0f, y).SpringingIn(0.2f);
        panel.InkText("Loot", Theme.HeadingSize).Aligned(TextAlign.Left).Sized(300f, 70f).At(Anchor.TopLeft, 200f, -62f);
        txtDeadCounter = panel.KillTally(260f).Tinted(Theme.Indigo).At(Anchor.TopRight, -170f, -62f).Amount;
        well = panel.Inset(Width - 70f, 228f, Theme.Sand).At(Anchor.Bottom, 0f, 156f);
    }

    public void Show(IReadOnlyList<LootEndgame> loot, long kills, bool isGoldForfeited)
    {
        txtDeadCounter.Text = $"{kills}";
        while (listCurrentItem.Count < loot.Count)
        {
            // The delay follows from the tile's place, so the first springs in after 0.45 seconds
            // and the fourth after 0.9.
            ItemTile tile = well.ItemTile(TileSize).Hidden().SpringingIn(FirstDelay + Stagger * listCurrentItem.Count);
            listCurrentItem.Add(new ItemLootEndGame(tile));
        }

        // Up to four lines keep the full pitch of 204. Five would overrun the 850 wide well, so
        // the pitch drops to (850 - 204) / 4 = 161.5 and the 180 wide tiles overlap slightly. The
        // Max keeps the divisor above zero for a single line.
        float pitch = Math.Min(Pitch, (well.Size.X - Pitch) / Math.Max(1, loot.Count - 1));
        foreach ((int index, ItemLootEndGame cell) in listCurrentItem.Index())
        {
            cell.Tile.SetActive(index < loot.Count);
            if (index < loot.Count)
            {
                cell.Tile.InRow(index, loot.Count, pitch);
                cell.Init(loot[index], isGoldForfeited);
            }
        }
    }
}

/// <summary>One line of loot on a tile, stamped over when it is not paid.</summary>
public sealed class ItemLootEndGame
{
    private const float ForfeitedAlpha = 0.4f, StampAngle = 14f;

    private readonly Image stamp;

    public ItemLootEndGame(ItemTile tile)
    {
        Tile = tile;
        tile.Caption.Sized(tile.Size.X - 32f, 52f).FontSize = 40f;
        stamp = tile.Box(tile.Size.X + 14f, 58f, Theme.Red).At(0f, 16f);
        stamp.LocalAngle = StampAngle;
        stamp.Text("Forfeited", 34f);
    }

    public ItemTile Tile { get; }

    public void Init(LootEndgame line, bool isGoldForfeited)
    {
        // Only gold can be forfeited, as blueprints were already added to the equipment when the
        // run was recorded.
        bool isGold = line.LootType == LootType.GOLD, isForfeited = isGold && isGoldForfeited;
        if (isGold)
        {
            Tile.Show(Assets.Data<D_General>().SpriteCoin, Rarity.LEGENDARY, $"x{line.Quantity}");
        }
        else
        {
            Tile.ShowBlueprint(line.ResourceType, (int)line.Quantity);
        }

        // These are set in both cases, so a reused tile loses the stamp and fading of an earlier
        // line.
        stamp.SetActive(isForfeited);
        Tile.Color = isForfeited ? Theme.Lavender : Color.White;
        Tile.Icon.Alpha = isForfeited ? ForfeitedAlpha : 1f;
    }
}
