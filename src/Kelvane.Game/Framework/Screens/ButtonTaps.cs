using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Framework.Screens;

/// <summary>Binds the buttons of the game's screens.</summary>
public static class ButtonTaps
{
    /// <summary>Has a button play the button sound and then act.</summary>
    public static void OnTap(this Button button, Action action) => button.Clicked += () =>
    {
        SoundManager.Instance.PlaySoundButton();
        action();
    };
}
