/*
 * Sells super crates singly or as a run of ten, and shows how many openings remain until an epic
 * and a mythical item. Both buttons go through Buy, which differs only in price, event names and
 * the UiOpenCrate method passed to it.
 */
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Shop.Crates;

/// <summary>The super crate, sold singly or by the ten.</summary>
public sealed class UiSuperSupplies : ShopSection
{
    public required Button BtnOpenSingle { get; init; }
    public required Button BtnOpenMultiple { get; init; }
    public required Label TxtProgress { get; init; }

    public override void Init()
    {
        // The two rarities have separate counters and limits, so one number cannot be worked out
        // from the other.
        int toEpic = EquipmentGenerator.EpicPity - Store.GetSuperCrateEpicCounter();
        int toMythical = EquipmentGenerator.MythicalPity - Store.GetSuperCrateMythicalCounter();
        TxtProgress.Text = $"Get {CratesLayout.Colored(Rarity.EPIC)} in {toEpic} open\n"
            + $"Get {CratesLayout.Colored(Rarity.MYTHICAL)} in {toMythical} open";
    }

    protected override void OnCreated()
    {
        BtnOpenSingle.OnTap(() =>
            Buy(Data.SingleRoll, "gem_open_single_super_crate", Shop.UiOpenCrate.InitSingle, "buy_super_crate"));
        BtnOpenMultiple.OnTap(() =>
            Buy(Data.MultiRoll, "gem_open_multi_super_crate", Shop.UiOpenCrate.InitMulti, "buy_super_supplies"));
    }

    /// <summary>
    /// The delegate is called only after payment succeeds, so a refused payment generates no items
    /// and logs no event.
    /// </summary>
    private static void Buy(int price, string analytic, Action<CrateType> open, string eventName)
    {
        if (Till.TryPay(CurrencyType.GEM, price, analytic))
        {
            open(CrateType.SUPER);
            Analytics.LogEventByName(eventName);
        }
    }
}
