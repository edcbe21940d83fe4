using System.Globalization;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Meta.Wheel;

namespace Marvek.Kelvane.Game.Framework.PlayerData;

// The check that a save passes before the game reads it. Records are checked by the stores that load them.
public sealed partial class PlayerDataManager
{
    /// <summary>More than play can gather of anything but gold, and far enough from overflowing to count on.</summary>
    public const int LargestCount = 1_000_000_000;

    private const long MostGold = 1_000_000_000_000_000_000;

    /// <summary>Drops each preference that holds what the game can never have stored, so that it reads as its default.</summary>
    public void DiscardImpossibleValues()
    {
        SaveStore store = App.Get<SaveStore>();
        store.PreferenceKeys.Where(key => !IsPossible(key, store.PeekPreference(key))).ToList().ForEach(store.DiscardPreference);
    }

    // Every number is a count, an index, a flag or a duration; in a few, -1 stands for none.
    private static bool IsPossible(string key, object value) => value switch
    {
        -1 => key.StartsWith(EquipKeyStem, StringComparison.Ordinal) || key == LuckyWheel.UnpaidSlotKey,
        int count => count is >= 0 and <= LargestCount,
        float seconds => seconds is >= 0f and <= LargestCount,
        string text when key == GoldKey =>
            long.TryParse(text, CultureInfo.InvariantCulture, out long gold) && gold is >= 0 and <= MostGold,
        _ => true,
    };
}
