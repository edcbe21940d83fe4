using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Game.Run.Endgame;

/// <summary>The gold of a won run, owed from the moment of the win until it is paid, once, however the game goes on.</summary>
public static class RunGold
{
    /// <summary>Where gold paid without a video comes from, in the reports.</summary>
    public const string PlainSource = "end_game";

    private const string OwedKey = "UnpaidRunGold";

    public static long Owed => Math.Max(Preferences.GetInt(OwedKey), 0);

    public static void Owe(long gold) => Preferences.SetInt(OwedKey, int.CreateSaturating(gold));

    /// <summary>Pays what is owed, so many times over; nothing when it has been paid already.</summary>
    public static void Pay(int multiplier, string source)
    {
        long gold = Owed;
        if (gold > 0)
        {
            Preferences.SetInt(OwedKey, 0);
            GameManager.Instance.Profile.AddGold(gold * multiplier, source);
        }
    }

    /// <summary>Pays a win whose panel was never left, as its decline would have.</summary>
    public static void PayOwed() => Pay(1, PlainSource);
}
