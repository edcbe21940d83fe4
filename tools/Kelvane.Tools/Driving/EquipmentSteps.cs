using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Tools.Driving;

/// <summary>The ways to the shop and the equipment tab, and the belongings to arrive with.</summary>
public static class EquipmentSteps
{
    /// <summary>Long enough for a popup to spring in and for the navigation bar to take taps again.</summary>
    private const float SettleSeconds = 0.6f;

    /// <summary>Starts as a returning player and opens a tab of the lobby.</summary>
    public static void OpenTab(this GameDriver game, string tab)
    {
        game.OpenLobby();
        game.Advance(1f);
        game.TapAndSettle(tab);
    }

    public static void TapAndSettle(this GameDriver game, params string[] textsOrNames)
    {
        foreach (string textOrName in textsOrNames)
        {
            game.Tap(textOrName);
            game.Advance(SettleSeconds);
        }
    }

    public static void TapAndSettle(this GameDriver game, Element element)
    {
        game.Tap(element);
        game.Advance(SettleSeconds);
    }

    /// <summary>Scrolls the shop until a control is in the middle of the view, and taps it.</summary>
    public static void TapInShop(this GameDriver game, string name)
    {
        ScrollView scroll = GameManager.Instance.UiController.UiYennorShop.Scroll;
        Element control = scroll.Tree().OfType<Element>().First(element => element.Name == name);
        scroll.Offset += scroll.ScreenBounds.Centre.Y - control.ScreenBounds.Centre.Y;
        game.Tap(control);
    }

    /// <summary>Sets the balances, and the count of every kind of blueprint.</summary>
    public static void SetBalances(this GameDriver game, long gold, int gems, int blueprints = 0)
    {
        PlayerDataManager.Instance.SetGold(gold);
        PlayerDataManager.Instance.SetGem(gems);
        foreach (ResourceType kind in Enum.GetValues<ResourceType>())
        {
            EquipmentGenerator.Instance.GenerateResource(kind, blueprints);
        }
    }

    /// <summary>Saves an item in the inventory.</summary>
    public static void Own(this GameDriver game, string id, Rarity rarity = Rarity.COMMON, int level = 0)
    {
        EquipmentType slot = Assets.Data<DataItemTemplate>().DictItemTemplates
            .Single(pair => pair.Value.Any(item => item.Id == id)).Key;
        EquipmentDataManager store = EquipmentDataManager.Instance;
        store.AddEquipment(store.CreateNewEquipment(id, level, slot, rarity, isEquip: false));
        store.SaveAllEquipments();
    }

    /// <summary>Saves so many random items in the inventory, most of them of the lower rarities.</summary>
    public static void OwnRandomItems(this GameDriver game, int count)
    {
        EquipmentGenerator generator = EquipmentGenerator.Instance;
        for (int i = 0; i < count; i++)
        {
            EquipmentType slot = generator.GenerateEquipmentType();
            var rarity = (Rarity)Math.Min((int)generator.GenerateRarity(), (int)generator.GenerateRarity());
            var item = new Equipment(Assets.Data<DataItemTemplate>().GetRandomItemTemplate(slot), slot, rarity);
            item.IncreaseLevel(Rng.Range(0, 4 * (int)rarity + 1));
            EquipmentDataManager.Instance.AddEquipment(item);
        }

        EquipmentDataManager.Instance.SaveAllEquipments();
    }
}
