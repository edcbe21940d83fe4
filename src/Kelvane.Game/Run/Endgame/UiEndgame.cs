using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Run.Endgame;

/// <summary>Closes a run by showing the panel of its outcome, which was recorded when the run was decided.</summary>
public sealed class UiEndgame : RunScreen
{
    public required Label TxtLevel { get; init; }
    public required UiEndgameWin UiEndgameWin { get; init; }
    public required UiEndgameLose UiEndgameLose { get; init; }

    public void Init(RunOutcome outcome)
    {
        SoundManager.Instance.StopSound(GameSound.Ingame);
        TxtLevel.Text = $"Level {outcome.Chapter + 1}";
        UiEndgameWin.Show(outcome.IsWin);
        UiEndgameLose.Show(!outcome.IsWin);
        if (outcome.IsWin)
        {
            UiEndgameWin.Init(outcome);
        }
        else
        {
            UiEndgameLose.Init(outcome);
        }

        Show(true);
        SoundManager.Instance.PlayFxSound(outcome.Result);
    }

    /// <summary>Leaves for the lobby without advert, for a layout that has a menu button; a win is paid once.</summary>
    public void OnClickBtnMenu() => Manager.BackToLobby();
}
