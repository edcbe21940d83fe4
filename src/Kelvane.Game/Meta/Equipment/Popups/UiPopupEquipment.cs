/*
 * Shows one item and passes the player's choices on to EquipmentWorkshop. SetEquipmentToShow has
 * to be called before Show, which fills the popup from that item. Buying levels keeps the popup
 * open and runs Init again, while equipping, unequipping and closing leave it and refresh the
 * equipment screen. A refund is handed to UiPopupRefund along with the item and its index.
 */
using Marvek.Kelvane.Game.Meta.Equipment.Inventory;

namespace Marvek.Kelvane.Game.Meta.Equipment.Popups;

/// <summary>The popup of one item, from which it is levelled, refunded, put on and taken off.</summary>
public sealed class UiPopupEquipment : UICanvas
{
    private Equipment? equipmentToShow;
    /// <summary>
    /// Goes with the item: the workshop gets it to find the item for levelling, equipping and
    /// refunding, and a negative value marks the item as equipped. Set both together through
    /// SetEquipmentToShow.
    /// </summary>
    private int equipmentToShowIndex;

    public required ItemCard Card { get; init; }
    public required KitButton BtnUn_Equip { get; init; }
    public required Button BtnLevelUp { get; init; }
    public required Button BtnMaxLevel { get; init; }
    public required Button BtnRefund { get; init; }
    public required Button BtnClose { get; init; }
    public required Button BtnCloseBg { get; init; }

    /// <summary>Whether the player can pay for another level of the item. Taken when the popup shows the item, since the
    /// tutorial asks every frame and nothing else spends while the popup is open.</summary>
    public bool CanLevelUp { get; private set; }

    private static DataStats Stats => Assets.Data<DataStats>();
    private static TutorialManager Tutorial => TutorialManager.Instance;
    private static UiEquipmentSystem EquipmentScreen => UiEquipmentSystemBrain.Instance.UiEquipmentSystem;

    /// <summary>
    /// Throws when the popup is shown before it was given an item, rather than showing an empty
    /// card.
    /// </summary>
    private Equipment Item => equipmentToShow ?? throw new InvalidOperationException("The item popup was given no item.");
    private bool IsEquipped => equipmentToShowIndex < 0;

    /// <param name="index">The item's place in the inventory, or -1 for an equipped item.</param>
    public void SetEquipmentToShow(Equipment equipment, int index) =>
        (equipmentToShow, equipmentToShowIndex) = (equipment, index);

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            // Runs before the tutorial mask, so that the buttons and CanLevelUp already belong to
            // this item when the mask is asked for.
            Init();
            Tutorial.ShowMask(TutorialStep.MaxLevel);
        }
    }

    protected override void OnCreated()
    {
        BtnClose.OnTap(OnClickBtnCloseBg);
        BtnCloseBg.Clicked += OnClickBtnCloseBg;
        BtnUn_Equip.OnTap(OnClickBtnUnOrEquip);
        BtnLevelUp.OnTap(() => BuyLevels(isToMax: false));
        BtnMaxLevel.OnTap(OnClickBtnMaxLevel);
        BtnRefund.OnTap(OnClickBtnRefund);
    }

    private void Init()
    {
        bool canRise = !Stats.IsAtCap(Item);
        // Also taken again after each purchase, because BuyLevels calls Init; the value would
        // otherwise still reflect the balance before it.
        CanLevelUp = canRise && Stats.IsCanLevelUp(Item);
        Card.Show(Item);
        BtnLevelUp.SetActive(canRise);
        BtnMaxLevel.SetActive(canRise);
        // Levels count from 0, so an item at 0 has had no levels bought and there is nothing to
        // give back.
        BtnRefund.SetActive(Item.CurrentLevel > 0);
        (BtnUn_Equip.Caption.Text, BtnUn_Equip.Style) =
            IsEquipped ? ("Unequip", ButtonStyle.Indigo) : ("Equip", ButtonStyle.Green);
    }

    /// <returns>Whether a level was bought; if not, the player has been told why.</returns>
    private bool BuyLevels(bool isToMax)
    {
        if (EquipmentWorkshop.LevelUp(Item, equipmentToShowIndex, isToMax))
        {
            Init();
            Card.Celebrate();
            return true;
        }

        GameManager game = GameManager.Instance;
        // Reached only when no level was bought. Gold is compared with the price of the next
        // level, even for a purchase up to the maximum; if it suffices, the designs are named as
        // the cause, and if both are short, only gold is.
        bool lacksGold = game.Profile.GetGold() < Stats.GetUpgradeCost(Item.CurrentLevel).GoldRequired;
        game.UiController.PopupNotEnough(lacksGold ? "NOT ENOUGH GOLD" : "NOT ENOUGH EQUIPMENT DESIGNS");
        return false;
    }

    private void OnClickBtnMaxLevel()
    {
        if (BuyLevels(isToMax: true))
        {
            Tutorial.ShowMask(TutorialStep.Equip);
        }
    }

    private void OnClickBtnUnOrEquip()
    {
        // Closing comes first, yet Item and the index stay set, so the steps below can still use
        // them. The refresh follows the change so that the screen shows the new equipment.
        OnBackPressed();
        if (IsEquipped)
        {
            EquipmentWorkshop.UnEquip(Item.EquipmentType);
        }
        else
        {
            Equip();
        }

        EquipmentScreen.Refresh();
        GameManager.Instance.LobbyManager.LobbySkinChanger.InitCurrentWeapon();
    }

    private void Equip()
    {
        EquipmentWorkshop.Equip(equipmentToShowIndex);
        // The slots are indexed by the value of EquipmentType, so their order has to match that
        // enum.
        EquipmentScreen.EquipSlotManager.ArrItemEquippedSlots[(int)Item.EquipmentType].Celebrate();
        GameManager.Instance.UiController.UiNavigationBar.RefreshNotiEquipment();
        // The mask for the next step appears only if this call completed the equip step, not each
        // time an item is put on.
        if (Tutorial.CompleteStep(TutorialStep.Equip))
        {
            Tutorial.ShowMask(TutorialStep.BattleTab);
        }
    }

    private void OnClickBtnRefund()
    {
        // This popup stays open beneath the refund popup, which closes both once the refund is
        // confirmed.
        UiPopupRefund refund = UiEquipmentSystemBrain.Instance.UiPopupRefund;
        refund.SetBindedEquipment(Item, equipmentToShowIndex);
        refund.Show(true);
    }

    private void OnClickBtnCloseBg()
    {
        OnBackPressed();
        // Levels may have been bought while the popup was open, and the equipment screen is not
        // refreshed at that moment.
        EquipmentScreen.Refresh();
    }
}
