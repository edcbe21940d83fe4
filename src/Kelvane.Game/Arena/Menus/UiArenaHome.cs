using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Arena.Menus;

/// <summary>Asks whether the player really means to leave a match, which goes on behind it.</summary>
public sealed class UiArenaHome : UICanvas
{
    public required Button BtnYes { get; init; }
    public required Button BtnNo { get; init; }

    protected override void OnCreated()
    {
        BtnYes.Clicked += OnClickBtnYes;
        BtnNo.Clicked += OnClickBtnNo;
    }

    private void OnClickBtnYes()
    {
        OnClickBtnNo();
        GameManager.Instance.UiMarvekYennor.UiArenaIngame.OnBackPressed();
        ArenaExit.ToLobby();
    }

    private void OnClickBtnNo()
    {
        SoundManager.Instance.PlaySoundButton();
        OnBackPressed();
    }
}
