/*
 * Gives the service tests a game with a single scene of service objects, and the means to start it
 * and read its logs. A derived test may change Settings or the save folder first, then calls
 * Start. Events reads the log file afresh at each use, with an empty name for a line that has no
 * event, and xUnit calls Dispose after each case.
 */
using System.Text.Json;
using Marvek.Kelvane.LocalServices.Settings;

namespace Marvek.Kelvane.Tests.Game.Services;

/// <summary>A game that holds only the services' objects.</summary>
public abstract class ServicesTest : IDisposable
{
    protected GameDriver Game { get; } = new(scenes: [new("Services", ServiceObjects.Build)]);

    protected ServiceSettings Settings => Game.Platform.Settings;

    /// <summary>The names of the analytics events so far.</summary>
    protected List<string> Events =>
        [.. Lines("analytics.jsonl").Select(line => line.TryGetProperty("event", out var name) ? name.ToString() : "")];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The first step comes before Init, and the time after it lets start-up work finish.
    /// </summary>
    protected void Start()
    {
        Game.Step();
        OrbiskAdManager.Init();
        Game.Advance(0.2f);
    }

    protected List<JsonElement> Lines(string file) =>
    [
        .. Game.Save.ReadText(file).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonSerializer.Deserialize<JsonElement>(line)),
    ];
}
