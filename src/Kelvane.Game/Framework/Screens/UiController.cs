using Marvek.Kelvane.Game.Framework.Shell;

namespace Marvek.Kelvane.Game.Framework.Screens;

/// <summary>The registry of the lobby's screens, the joystick and the curtain.</summary>
public sealed class UiController : Behaviour
{
    // Shell
    public required UiLoading UiLoading { get; init; }
    public required Joystick Joystick { get; init; }

    // Lobby

    // Shop

    // Quests and daily rewards

    // Cosmetics

    public void OpenLoading(bool isLoading)
    {
        if (isLoading)
        {
            UiLoading.OpenLoading();
        }
        else
        {
            UiLoading.CloseLoading();
        }
    }
}
