/*
 * Builds the element tree of the equipment tab and hands its parts to the objects that run it.
 * Build makes one page under the parent for the totals, slots and shelf, and another under the
 * backdrop for the stage, so the stage must be shown, hidden and ordered separately from the tab.
 * The elements made by the helpers go into the required properties of the screen and its two
 * managers, which fill them with saved data later.
 */
using Marvek.Kelvane.Game.Meta.Navigation;

namespace Marvek.Kelvane.Game.Meta.Equipment.Inventory;

/// <summary>Lays out the equipment tab. Heights are measured from the bottom of the screen.</summary>
public static class EquipmentLayout
{
    private const float HeroFeet = 1290f, ShelfTop = 1110f;
    /// <summary>
    /// The rows of slots are centred at 1668, 1454 and 1240. The lowest ends at 1240 - 102 = 1138,
    /// which leaves 28 above ShelfTop, so a larger pitch or slot soon runs into the shelf.
    /// </summary>
    private const float SlotSize = 204f, SlotPitch = 214f, TopSlot = 1668f, SlotSide = 404f;
    private const int SlotsPerSide = 3;

    public static UiEquipmentSystem Build(Element parent, Element backdrop)
    {
        Element root = parent.Page("Equipment");
        // Enum.GetValues goes through the types in ascending order, so each slot lands at the
        // index equal to its type's number, which is how EquipSlotManager looks it up.
        return root.Add(new UiEquipmentSystem
        {
            BgColor = Color.Hex(0x4fb4d8),
            Stage = Stage(backdrop),
            EquipSlotManager = new EquipSlotManager
            {
                TxtTotalAtk = Total(root, StatsType.ATTACK, -142f),
                TxtTotalHp = Total(root, StatsType.HEALTH, 142f),
                ArrItemEquippedSlots = [.. Enum.GetValues<EquipmentType>().Select(type => Slot(root, type))],
            },
            InventoryManager = Inventory(root),
        });
    }

    private static Element Stage(Element backdrop)
    {
        Element stage = backdrop.Page("Equipment stage");
        stage.Image("fx/glow", 760f).Tinted(Theme.Cream.WithAlpha(0.5f))
            .At(Anchor.Bottom, 0f, HeroFeet + 170f).Pulsing(0.06f, 3f);
        stage.Image("equipment/pedestal", 500f, 200f).At(Anchor.Bottom, 0f, HeroFeet - 32f);
        return stage;
    }

    /// <summary>
    /// Returns the number label inside the counter, because EquipSlotManager rewrites its text
    /// whenever a slot changes.
    /// </summary>
    private static Label Total(Element root, StatsType stat, float x)
    {
        Counter counter = root.AddChild(new Counter(EquipmentWidgets.IconOf(stat), 250f)).At(Anchor.Bottom, x, ShelfTop + 50f);
        counter.Color = Theme.Ink.WithAlpha(0.9f);
        return counter.Named($"Total {EquipmentWidgets.LabelOf(stat)}").Amount;
    }

    /// <summary>The slots that add attack are on the left, those that add health on the right.</summary>
    private static ItemEquippedSlot Slot(Element root, EquipmentType type)
    {
        (int side, int row) = Math.DivRem((int)type, SlotsPerSide);
        // Glove (2) gives side 0, row 2, so x is -404 and y is 1240; Helmet (3) gives side 1, row
        // 0, so x is 404 and y is 1668. Renumbering EquipmentType would move the slots.
        return root.AddChild(new ItemEquippedSlot(type, SlotSize))
            .At(Anchor.Bottom, side == 0 ? -SlotSide : SlotSide, TopSlot - row * SlotPitch);
    }

    private static InventoryManager Inventory(Element root)
    {
        // Centres the buttons 4 below the middle of the shelf's header: 112 high around -79, they
        // span -23 to -135 of its 150. The pitch leaves 350 - 334 = 16 between neighbours.
        const float buttonsY = -EquipmentWidgets.ShelfHeaderHeight / 2f - 4f, width = 334f, height = 112f, pitch = 350f;
        Element shelf = root.Shelf(ShelfTop, NavigationBarLayout.Top);
        return shelf.Add(new InventoryManager
        {
            Grid = shelf.ItemGrid(() => new ItemEquipment()),
            EmptyNote = shelf.EmptyNote("Your bag is empty", "Open crates in the shop and collect your patrol to find new gear."),
            BtnSort = Button("", "icons/sort", ButtonStyle.Purple, -pitch).Named("Sort"),
            BtnResources = Button("Designs", "equipment/blueprint-unknown", ButtonStyle.Green, 0f),
            BtnMerge = Button("Merge", "icons/merge", ButtonStyle.Yellow, pitch),
        });

        KitButton Button(string caption, string icon, ButtonStyle style, float x)
        {
            KitButton button = shelf.Button(caption, style, width, height).WithIcon(icon).At(Anchor.Top, x, buttonsY);
            button.Caption.FontSize = 42f;
            return button;
        }
    }
}
