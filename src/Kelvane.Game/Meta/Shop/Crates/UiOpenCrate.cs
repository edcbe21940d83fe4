/*
 * Runs an opening from the making of the items to the return to the shop. Open generates them all
 * and shows the first; each Dismissed event then brings the next, and after the last of several
 * comes the grid. Skipped jumps straight to the grid, and a single item closes the layer without
 * one.
 */
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Shop.Crates;

using Equipment = Equipment.Equipment;

/// <summary>The layer on which crates are opened. Their items are owned and saved before any of them is shown.</summary>
public sealed class UiOpenCrate : UICanvas
{
    public const int MultiCount = 10;

    private CrateType crateType;
    /// <summary>
    /// Counts the items already revealed, which makes it the index of the next one too.
    /// </summary>
    private int multiCounter;

    public required OpenOneCrate OpenOneCrate { get; init; }
    public required OpenMultiCrates OpenMultiCrates { get; init; }

    /// <summary>The items of the latest opening.</summary>
    public IReadOnlyList<Equipment> Items { get; private set; } = [];

    public void InitSingle(CrateType type) => Open(type, 1);

    public void InitMulti(CrateType type) => Open(type, MultiCount);

    protected override void OnCreated()
    {
        OpenOneCrate.Dismissed += OnRevealDismissed;
        OpenOneCrate.Skipped += () => OpenMultiCrates.Init(Items);
        OpenMultiCrates.ActionClose += Close;
    }

    private void Open(CrateType type, int count)
    {
        // The spread runs the query once and stores its results. Kept as a lazy query, it would
        // generate new equipment each time Items is read.
        Items = [.. Enumerable.Range(0, count).Select(_ => EquipmentGenerator.Instance.GenerateEquipment(type))];
        (crateType, multiCounter) = (type, 0);
        Show(true);
        ShowEachOne();
    }

    private void ShowEachOne()
    {
        if (multiCounter < Items.Count)
        {
            // The increment comes after the read, so the first call takes Items[0] and passes 1 as
            // its number.
            Equipment item = Items[multiCounter++];
            OpenOneCrate.Init(item, crateType, multiCounter, Items.Count);
        }
        else
        {
            OpenMultiCrates.Init(Items);
        }
    }

    private void OnRevealDismissed()
    {
        if (Items.Count > 1)
        {
            ShowEachOne();
            return;
        }

        // Close runs the shop's Init before the tutorial puts up its mask.
        Close();
        if (TutorialManager.Instance.CompleteStep(TutorialStep.EquipmentTab))
        {
            TutorialManager.Instance.ShowMask(TutorialStep.EquipmentTab);
        }
    }

    private void Close()
    {
        OnBackPressed();
        GameManager.Instance.UiController.UiYennorShop.Init();
    }
}
