namespace Marvek.Kelvane.Game.Meta.TopBar;

/// <summary>The gold balance, for a screen that covers the top bar and yet earns or spends.</summary>
public sealed class GoldPurse(Counter counter) : Behaviour
{
    private CountingBalance? gold;

    private static PlayerDataManager Store => PlayerDataManager.Instance;

    /// <summary>Builds the counter in a page's top left corner.</summary>
    public static void Build(Element page)
    {
        Counter counter = page.Counter("icons/coin", 270f).Tinted(Theme.Ink).At(Anchor.TopLeft, 170f, -TopBarLayout.Height / 2f);
        counter.Add(new GoldPurse(counter));
    }

    protected override void OnActivated()
    {
        gold = new CountingBalance(counter, Store.GetGold(), MarvekExtensions.FormatLargeNumber);
        Store.ActionUITop += OnBalanceChanged;
    }

    protected override void OnDeactivated() => Store.ActionUITop -= OnBalanceChanged;

    private void OnBalanceChanged(TypeItem balance)
    {
        if (balance == TypeItem.Coin)
        {
            gold?.CountTo(Store.GetGold());
        }
    }
}
