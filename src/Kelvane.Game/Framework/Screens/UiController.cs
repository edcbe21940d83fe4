using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Meta.Shop;

namespace Marvek.Kelvane.Game.Framework.Screens;

/// <summary>The registry of the lobby's screens, the joystick and the curtain.</summary>
public sealed class UiController : Behaviour
{
    // Shell
    public required UiLoading UiLoading { get; init; }
    public required Joystick Joystick { get; init; }

    // Lobby

    // Shop
    public required UiNotEnough UiNotEnough { get; init; }

    // Quests and daily rewards

    // Cosmetics

    /// <summary>Tells the player, in a passing toast, why something cannot be had.</summary>
    public void PopupNotEnough(string text) => UiNotEnough.Init(text);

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
