/*
 * Finds staged screens by the start of their names, then opens one in a window, saves pictures of
 * them or lists them. --open goes before --out, and the listing is what remains when neither is
 * given. Each screen is opened as a game of its own and disposed of before the next. While
 * photographing, a screen that throws is noted and the others still get their turn.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Marvek.Kelvane.Desktop.Rendering;
using Marvek.Kelvane.Desktop.Windowing;
using Marvek.Kelvane.Tools.Driving;
using Marvek.Kelvane.Tools.Screens;

namespace Marvek.Kelvane.Tools.Commands;

/// <summary>Photographs the registered screens, or leaves one open to click on.</summary>
internal sealed class ScreensCommand() : ToolCommand("screens", "Photographs, opens or lists the registered screens.")
{
    private const int LargestSide = 8192;
    /// <summary>
    /// Seconds of the game's time, not of real time, so 20 later pictures cover one second.
    /// </summary>
    private const float SecondsBetweenPictures = 0.05f;

    private readonly Option<string> folder = new("--out") { Description = "Saves a PNG of each screen here.", HelpName = "DIR" };
    private readonly Option<string> open = new("--open") { Description = "Opens one screen in a window.", HelpName = "NAME" };
    private readonly Option<PixelSize?> size = new("--size")
    {
        Description = "The size of the pictures or the window; 540x960 by default.",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    private readonly Option<int> later = new("--later")
    {
        Description = "Also saves so many pictures of what follows, a twentieth of a second apart.",
        HelpName = "N",
    };

    private readonly Argument<string[]> prefixes = new("NAME") { Description = "Only the screens whose names start so." };

    public override IEnumerable<Option> Options => [folder, open, size, later];
    public override IEnumerable<Argument> Arguments => [prefixes];

    public override ToolResult Run(ParseResult given)
    {
        PixelSize pixels = given.GetValue(size) ?? PixelSize.Half;
        if (given.GetValue(open) is { } name)
        {
            // A prefix may fit several screens, and only the first is opened. Matching throws when
            // there is none, so index 0 exists.
            return Play(Matching(name)[0], pixels);
        }

        // Without names one fallback prefix is used, which takes in all screens. Prefixes may
        // overlap, so Distinct keeps a screen that fits two of them from being photographed twice.
        StagedScreen[] screens = [.. (given.GetValue(prefixes) ?? []).DefaultIfEmpty("").SelectMany(Matching).Distinct()];
        if (given.GetValue(folder) is { } path)
        {
            return Photograph(screens, pixels, path, given.GetValue(later));
        }

        Array.ForEach(screens, screen => Console.WriteLine(screen.Name));
        return new ToolResult(new { screens = screens.Length });
    }

    /// <summary>
    /// Never returns an empty array. The caller collects all matches before it takes a picture, so
    /// one mistyped name stops the command with nothing saved.
    /// </summary>
    private static StagedScreen[] Matching(string prefix) => ScreenCatalogue.StartingWith(prefix).ToArray() is [_, ..] found
        ? found
        : throw new ToolException($"There is no screen \"{prefix}\"; `screens` alone lists them.");

    private static ToolResult Play(StagedScreen screen, PixelSize size)
    {
        using var window = new GameWindow(size);
        using GameDriver game = screen.Open();
        // The game's clock is moved on by hand, by the length of each shown frame.
        window.FrameShown += frame => game.Clock.Now += TimeSpan.FromSeconds(frame.Seconds);
        window.Play(game.App);
        return new ToolResult(new { screens = 1 });
    }

    private static ToolResult Photograph(StagedScreen[] screens, PixelSize size, string folder, int laterPictures)
    {
        Directory.CreateDirectory(folder);
        // One photographer serves all the screens, while the games come and go.
        using var photographer = new Photographer(GameDriver.Content);
        List<string> failed = [];
        foreach (StagedScreen screen in screens)
        {
            string path = Path.Combine(folder, $"{screen.Name}.png");
            try
            {
                using GameDriver game = screen.Open();
                photographer.SavePng(game.Draw(), size, path);
                // The later pictures come from the same game, each 0.05 s further on: +01 is 0.05
                // s after the first picture and +20 a full second. Two digits keep up to 99 of
                // them in order by name.
                for (int i = 1; i <= laterPictures; i++)
                {
                    game.Advance(SecondsBetweenPictures);
                    photographer.SavePng(game.Draw(), size, Path.Combine(folder, $"{screen.Name}+{i:00}.png"));
                }

                Console.WriteLine(path);
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"{screen.Name}: {exception}");
                // Counts the whole screen as failed, even if some of its pictures were already
                // saved; those stay in the folder.
                failed.Add(screen.Name);
            }
        }

        return new ToolResult(new { screens = screens.Length - failed.Count, failed }, Succeeded: failed.Count == 0);
    }

    private static PixelSize? ParseSize(ArgumentResult result)
    {
        // A side that is no number becomes 0, which the pattern refuses just as it does a negative
        // one. It also wants exactly two sides, so 540 and 1x2x3 fail, while 8192x8192 is the
        // largest size that passes.
        if (result.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out int pixels) ? pixels : 0).ToArray()
            is [> 0 and <= LargestSide and var width, > 0 and <= LargestSide and var height])
        {
            return new PixelSize(width, height);
        }

        // The error is what tells a bad size from a missing one, since null alone would mean the
        // default size.
        result.AddError("--size needs a width and a height in pixels, such as 540x960.");
        return null;
    }
}
