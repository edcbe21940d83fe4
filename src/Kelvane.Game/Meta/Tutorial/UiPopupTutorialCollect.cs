/*
 * Shows the first-time reward and pays it out when the player taps Collect. Build lays out one
 * tile for gems, one for gold and one for each ResourceType; the tiles stay empty until Show calls
 * Init, which fills them from the FirstTimeReward data. The tap pays from that same data, closes
 * the popup and moves the tutorial on to the shop tab. Init and the payment both find tiles by the
 * cell constants, so the order of ListItem matters.
 */
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Game.Meta.Tutorial;

/// <summary>The popup of the first-time reward: gems, gold and blueprints of every kind.</summary>
public sealed class UiPopupTutorialCollect : UICanvas
{
    /// <summary>
    /// Blueprint tiles start at cell 2, so a kind with value 3 sits in cell 5, the second column of
    /// the second row.
    /// </summary>
    private const int GemCell = 0, GoldCell = 1, FirstDesignCell = 2, Columns = 4;

    public required Button BtnCollect { get; init; }
    public required IReadOnlyList<ItemTile> ListItem { get; init; }

    private static FirstTimeReward Reward => Assets.Data<FirstTimeReward>();
    private static ResourceType[] Designs => Enum.GetValues<ResourceType>();

    public static UiPopupTutorialCollect Build(Element parent)
    {
        Element root = parent.Page("First-time reward");
        Popup popup = root.Popup("Welcome Gift", 960f, 880f, Theme.Purple).At(0f, 170f);
        popup.Band.Image("icons/gift", 108f).At(Anchor.Left, 190f, 0f).Bobbing(3f, 1.5f);
        popup.Band.Image("icons/gift", 108f).At(Anchor.Right, -190f, 0f).Bobbing(3f, 1.9f);
        Image well = popup.Inset(890f, 480f, Theme.Sand).At(0f, 46f);
        return root.Add(new UiPopupTutorialCollect
        {
            ListItem =
            [
                .. Enumerable.Range(0, FirstDesignCell + Designs.Length).Select(cell =>
                    well.ItemTile(196f).InGrid(cell, Columns, new Vector2(214f, 222f), 18f).SpringingIn(0.2f + 0.06f * cell)),
            ],
            BtnCollect = popup.Button("Collect", ButtonStyle.Yellow, 460f, 150f).At(Anchor.Bottom, 0f, 128f),
        });
    }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        // Read after base.Show, so that the tiles are filled only when the popup is really open.
        if (IsShow)
        {
            Init();
        }
    }

    protected override void OnCreated() => BtnCollect.OnTap(OnClickBtnCollect);

    private void Init()
    {
        DataTexture icons = PlayerDataManager.Instance.DataTexture;
        ListItem[GemCell].Show(icons.ArrIconGemPack[DataTexture.GiftGemIcon], Rarity.EPIC, $"x{Reward.GemAmount}");
        ListItem[GoldCell].ShowGold(Reward.GoldAmount);
        foreach (ResourceType kind in Designs)
        {
            // Uses the enum's value as an offset, so the values of ResourceType must run from 0
            // without gaps, or a kind would miss its tile.
            ListItem[FirstDesignCell + (int)kind].ShowBlueprint(kind, Reward.DesignAmount);
        }
    }

    private void OnClickBtnCollect()
    {
        GameManager game = GameManager.Instance;
        RewardShower.Pay(MoneyType.GEM, Reward.GemAmount, "_add_gem_first_time_reward", ListItem[GemCell]);
        RewardShower.Pay(MoneyType.COIN, Reward.GoldAmount, "_add_gold_first_time_reward", BtnCollect);
        Array.ForEach(Designs, kind => EquipmentDataManager.Instance.AddResource(kind, Reward.DesignAmount));
        OnBackPressed();
        // The finished step is recorded before the mask of the next one comes up.
        game.TutorialManager.SetIsStepTutorialDone(TutorialStep.CollectReward);
        game.TutorialManager.ShowMask(TutorialStep.ShopTab);
    }
}
