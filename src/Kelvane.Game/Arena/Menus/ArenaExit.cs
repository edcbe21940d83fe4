using Marvek.Kelvane.Game.Framework.Cameras;

namespace Marvek.Kelvane.Game.Arena.Menus;

/// <summary>The ways out of the arena.</summary>
public static class ArenaExit
{
    /// <summary>Ends the match and shows the lobby's scene, without its bars.</summary>
    public static void Unload()
    {
        GameManager game = GameManager.Instance;
        game.LobbyManager.Toggle(true);
        game.MainCamera.ChangeCamera(YennorCameraType.LOBBY);

        // The view would otherwise keep the player, and through it the whole match, in memory.
        game.MainCamera.RegisterFollowAndLookAtObject(game.Owner, YennorCameraType.ARENA);
        game.UnloadArena();
    }

    public static void ToLobby(bool selectsCollapsibleBanner = true)
    {
        Unload();
        GameManager.Instance.UiMarvekYennor.UiNavigationBar.BackToLobby();
        if (selectsCollapsibleBanner)
        {
            OrbiskAdManager.LoadBannerAds(true);
        }
    }
}
