/*
 * Builds the refund popup, previews what a reset gives back and carries it out. SetBindedEquipment
 * has to come before Show, which computes the refund from the item's present level. Nothing
 * changes until Level Down is tapped; closing by the button or the backdrop leaves the item as it
 * is.
 */
namespace Marvek.Kelvane.Game.Meta.Equipment.Popups;

/// <summary>Shows what an item's levels cost, and gives it all back for resetting the item.</summary>
public sealed class UiPopupRefund : UICanvas
{
    private Equipment? bindedEquipment;
    private int bindedEquipmentIndex;

    public required Button BtnClose { get; init; }
    public required Button BtnCloseBg { get; init; }
    public required Button BtnLevelDown { get; init; }
    public required ItemTile Current { get; init; }
    public required ItemTile AfterRefund { get; init; }
    public required ItemTile GoldRefund { get; init; }
    public required ItemTile ResourceRefund { get; init; }

    /// <summary>
    /// Both the preview and the refund read the item here, so a missing SetBindedEquipment call
    /// fails at once with a clear message.
    /// </summary>
    private Equipment Item => bindedEquipment ?? throw new InvalidOperationException("The refund popup was given no item.");

    public static UiPopupRefund Build(Element parent)
    {
        Element root = parent.Page("Refund");
        Popup popup = root.Popup("Refund", 880f, 1120f, Theme.Red);
        popup.InkText("Reset this item to level 1 and get back all that its levels cost.")
            .Sized(740f, 110f).At(Anchor.Top, 0f, -205f);
        // Turned by a quarter because it leads from the current item above, at -390, to the
        // results below, at -755.
        popup.Image("icons/arrow", 90f).At(Anchor.Top, 0f, -560f).Bobbing(6f, 1f).LocalAngle = -90f;
        Element returns = popup.Inset(780f, 270f, Theme.Sand).At(Anchor.Top, 0f, -755f);
        return root.Add(new UiPopupRefund
        {
            Current = popup.ItemTile(230f).At(Anchor.Top, 0f, -390f),
            AfterRefund = returns.ItemTile(220f).InRow(0, 3, 245f),
            GoldRefund = returns.ItemTile(220f).InRow(1, 3, 245f),
            ResourceRefund = returns.ItemTile(220f).InRow(2, 3, 245f),
            BtnLevelDown = popup.Button("Level Down", width: 500f).At(Anchor.Bottom, 0f, 122f),
            BtnClose = popup.CloseButton(),
            BtnCloseBg = popup.Backdrop,
        });
    }

    /// <param name="index">The item's place in the inventory, or -1 for an equipped item.</param>
    public void SetBindedEquipment(Equipment equipment, int index) =>
        (bindedEquipment, bindedEquipmentIndex) = (equipment, index);

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            (long gold, int blueprints) = Assets.Data<DataStats>().GetRefundGoldAndResources(Item);
            Current.Show(Item);
            // The item still has its old level here, so the caption for level 0, the first one, is
            // passed in to show the state after the reset.
            AfterRefund.Show(Item, ItemTile.LevelText(0));
            GoldRefund.ShowGold(gold);
            ResourceRefund.ShowBlueprint(Item.ItemTemplate.ResourceToUpgrade, blueprints);
        }
    }

    protected override void OnCreated()
    {
        BtnClose.OnTap(OnBackPressed);
        BtnCloseBg.Clicked += OnBackPressed;
        BtnLevelDown.OnTap(OnClickBtnLevelDown);
    }

    private void OnClickBtnLevelDown()
    {
        UiEquipmentSystemBrain screens = UiEquipmentSystemBrain.Instance;
        OnBackPressed();
        // The item popup beneath is closed too, since its card and its CanLevelUp were taken
        // before the refund and are renewed only by its Init.
        screens.UiPopupEquipment.OnBackPressed();
        // Item and index outlast the closing, because only SetBindedEquipment writes them. The
        // refresh has to follow, or the equipment screen would be drawn with the old level.
        EquipmentWorkshop.Refund(Item, bindedEquipmentIndex);
        screens.UiEquipmentSystem.Refresh();
    }
}
