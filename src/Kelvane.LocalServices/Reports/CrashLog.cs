/*
 * Keeps the latest breadcrumbs in memory and writes them out with a reported exception, but only
 * on the 1st, 2nd, 4th, 8th and so on occurrence of the same error, so a fault in every frame
 * cannot flood the log.
 */
using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.LocalServices.Reports;

/// <summary>Writes errors to a log with their breadcrumbs; one that keeps recurring is written ever less often.</summary>
internal sealed class CrashLog(JsonLinesLog log) : ICrashReporter
{
    private const int BreadcrumbsKept = 20;
    private const int LongestText = 8000;

    private readonly Queue<string> breadcrumbs = new();
    private readonly Dictionary<(Type, string?), int> occurrences = [];

    public void Log(string breadcrumb)
    {
        breadcrumbs.Enqueue(breadcrumb);
        if (breadcrumbs.Count > BreadcrumbsKept)
        {
            breadcrumbs.Dequeue();
        }
    }

    public void Report(Exception exception)
    {
        // The stack trace tells one site from another; an exception that was never thrown has
        // none, so its message stands in.
        var site = (exception.GetType(), exception.StackTrace ?? exception.Message);
        var count = occurrences[site] = occurrences.GetValueOrDefault(site) + 1;
        if (int.IsPow2(count))
        {
            log.Add(
                new("error", Shorten(exception.ToString())),
                new("occurrence", count),
                new("breadcrumbs", Shorten(string.Join('\n', breadcrumbs))));
        }
    }

    private static string Shorten(string text) => text.Length > LongestText ? text[..LongestText] : text;
}
