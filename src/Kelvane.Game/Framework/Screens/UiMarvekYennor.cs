using Marvek.Kelvane.Game.Framework.Shell;

namespace Marvek.Kelvane.Game.Framework.Screens;

/// <summary>The registry of the screens of the run, the patrol and the arena.</summary>
public sealed class UiMarvekYennor : Behaviour
{
    // Shell
    public required UiSharedBackground UiSharedBackground { get; init; }

    // Lobby

    // Patrol

    // Run

    // Arena

    /// <summary>Set while a boss's reward waits for the upgrade choice to close.</summary>
    public bool IsWaitToOpenPopupBoss { get; set; }
}
