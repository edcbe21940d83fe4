/*
 * Disturbs the surroundings that the driver gives the game: adverts, network, window, frame
 * length, clock, culture and disk. Strike picks one disturbance by weight. Minimise and Stall put
 * things back before they return, while the others last until something changes them again. Relent
 * mends only the network, the adverts and the disk, so the clock, the frame rate and the culture
 * stay as they are. The monkey also calls Relent itself, before it looks for the way home or
 * tampers with the save.
 */
using System.Globalization;
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.LocalServices.Settings;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Monkeys;

/// <summary>What the world around the game does to it: services fail, the window hides, clock and culture change.</summary>
internal sealed class Mischief(GameDriver game, Dice dice, Action<string> note)
{
    /// <summary>
    /// In seconds, as the clock is moved by seconds: 31 × 86,400 = 2,678,400.
    /// </summary>
    private const float Month = 31f * TimeSpan.SecondsPerDay;

    /// <summary>The game is built without the locale library, so these are made by hand.</summary>
    public static CultureInfo[] Cultures() =>
    [
        CultureInfo.InvariantCulture,
        Culture("dd/MM/yyyy", "HH:mm:ss", point: ",", minus: "-"),
        Culture("d.M.yy", "H.mm.ss", point: ",", minus: "\u2212"),
        Culture("yyyy-dd-MM", "tt h:mm:ss", point: "\u066b", minus: "\u200e-"),
    ];

    /// <summary>
    /// The weights add up to 23, so services are restored in about 4 strikes of 23.
    /// </summary>
    public void Strike() => dice.Do(
        (4, ChangeAdverts),
        (2, CutNetwork),
        (4, Relent),
        (3, Minimise),
        (2, ChangeFrameRate),
        (3, Stall),
        (3, MoveClock),
        (1, ChangeCulture),
        (1, FillDisk));

    /// <summary>Brings back the network, the adverts and the disk.</summary>
    public void Relent()
    {
        note("services and disk work");
        // Undoes FillDisk, which leaves only a handful of changes.
        game.Save.ChangesLeft = int.MaxValue;
        game.Platform.Settings.NetworkReachable = true;
        Array.ForEach(Enum.GetValues<AdFormat>(), format => game.Platform.Settings.For(format).Outcome = AdvertOutcome.Fill);
    }

    private static CultureInfo Culture(string date, string time, string point, string minus)
    {
        // InvariantCulture is read-only, and only a clone can be altered.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.DateTimeFormat.ShortDatePattern, culture.DateTimeFormat.LongTimePattern) = (date, time);
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (point, ".");
        culture.NumberFormat.NegativeSign = minus;
        return culture;
    }

    /// <summary>
    /// Each format gets its own outcome and duration, so one may work while another fails.
    /// </summary>
    private void ChangeAdverts()
    {
        note("adverts change their ways");
        foreach (AdvertSettings advert in Enum.GetValues<AdFormat>().Select(game.Platform.Settings.For))
        {
            (advert.Outcome, advert.Seconds) = (dice.OneOf(Enum.GetValues<AdvertOutcome>()), dice.OneOf(0f, 0.3f, 1f, 3f));
        }
    }

    private void CutNetwork()
    {
        note("the network goes");
        game.Platform.Settings.NetworkReachable = false;
    }

    // No frame runs while the window is minimised.
    private void Minimise()
    {
        note("minimise and restore");
        game.App.SetInBackground(true);
        // The clock moves between the two calls, so on its return the game finds that up to a day
        // has gone by.
        game.Clock.Now += TimeSpan.FromSeconds(dice.Spread(1f, TimeSpan.SecondsPerDay));
        game.App.SetInBackground(false);
    }

    private void ChangeFrameRate()
    {
        int rate = dice.OneOf(30, 60);
        note($"{rate} frames a second");
        // The hands measure their pauses in this unit too, so their shortest waits change with it.
        game.FrameSeconds = 1f / rate;
    }

    /// <summary>
    /// Steps by frames of no length up to five seconds, which the watchdog looks at like any
    /// others, and then returns to the usual length.
    /// </summary>
    private void Stall()
    {
        note("uneven frames");
        float usual = game.FrameSeconds;
        for (int left = dice.Next(1, 20); left > 0; left--)
        {
            game.FrameSeconds = dice.OneOf(0f, 0.001f, 0.07f, 0.1f, 5f);
            game.Step();
        }

        game.FrameSeconds = usual;
    }

    private void MoveClock()
    {
        DateTime now = game.Clock.Now;
        // Either the last three seconds before midnight, or ahead by a minute to a month, ahead by
        // one to twelve months, or back by up to three. From 15:00 the first lands between
        // 23:59:57 and midnight.
        game.Clock.Now = dice.OneOf(
            now.Date.AddDays(1).AddSeconds(-dice.Between(0f, 3f)),
            now.AddSeconds(dice.Spread(60f, Month)),
            now.AddSeconds(dice.Spread(Month, 12f * Month)),
            now.AddSeconds(-dice.Spread(60f, 3f * Month)));
        // The format s reads the same in every culture, so these notes stay comparable after
        // ChangeCulture.
        note($"the clock is set to {game.Clock.Now:s}");
    }

    /// <summary>
    /// Changes the current thread only, and Monkey.Play puts the former culture back when the seed
    /// is done.
    /// </summary>
    private void ChangeCulture()
    {
        CultureInfo.CurrentCulture = dice.OneOf(Cultures());
        note($"dates are now written {CultureInfo.CurrentCulture.DateTimeFormat.ShortDatePattern}");
    }

    private void FillDisk()
    {
        note("the disk fills up");
        game.Save.ChangesLeft = dice.Next(6);
    }
}
