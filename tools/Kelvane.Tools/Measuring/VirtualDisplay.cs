using System.ComponentModel;
using System.Diagnostics;
using System.Text.Json;
using Marvek.Kelvane.Tools.Commands;

namespace Marvek.Kelvane.Tools.Measuring;

/// <summary>Lets a command that times a window run where there is no display, by running it again under Xvfb.</summary>
internal static class VirtualDisplay
{
    /// <summary>The desktop on which the game opens its window at 540 x 960.</summary>
    private const string Desktop = "-screen 0 600x1067x24";

    private static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY"];

    public static bool IsNeeded =>
        OperatingSystem.IsLinux() && DisplayVariables.All(name => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name)));

    /// <summary>Runs this process's command line again, passes its output on and returns its result.</summary>
    public static ToolResult RunAgain()
    {
        string tools = Path.Combine(AppContext.BaseDirectory, AppDomain.CurrentDomain.FriendlyName);
        string[] arguments = ["-a", "-s", Desktop, tools, .. Environment.GetCommandLineArgs().Skip(1)];
        try
        {
            using Process child = Process.Start(new ProcessStartInfo("xvfb-run", arguments) { RedirectStandardOutput = true })!;
            string[] lines = child.StandardOutput.ReadToEnd().TrimEnd().Split('\n');
            child.WaitForExit();
            Array.ForEach(lines[..^1], Console.WriteLine);
            return new ToolResult(JsonElement.Parse(lines[^1]), Succeeded: child.ExitCode == 0);
        }
        catch (Exception exception) when (exception is Win32Exception or JsonException)
        {
            throw new ToolException("There is no display, and xvfb-run could not provide one.");
        }
    }
}
