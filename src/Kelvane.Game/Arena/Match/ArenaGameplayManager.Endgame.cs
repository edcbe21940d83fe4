using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Hud;
using Marvek.Kelvane.Game.Framework.Cameras;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Game.Arena.Match;

// How a match ends.
public sealed partial class ArenaGameplayManager
{
    private const float RowShakeSeconds = 0.3f, RowPause = 0.5f, FinalPause = 1f;
    private const int RowVibration = 100;

    private static readonly GameSound[] RankSounds = [GameSound.TopOne, GameSound.TopTwo, GameSound.TopThree];

    private CombatController[] podium = [];

    public bool IsEndgameByPlayerDead { get; set; }

    /// <summary>The time that was left when the player last fell; the lose screen opens a second later.</summary>
    public float TimeLeftAtPlayerDeath { get; private set; }

    /// <summary>How the match was decided; a revive opens it again.</summary>
    public LevelResult Result { get; private set; }

    public void CheckKillAll()
    {
        if (CompetitorManager.GetNumberOfCurrentCompetitors() <= 1 && !Player.CombatController.IsDead)
        {
            Endgame(LevelResult.Win, isNotTimeOut: true);
        }
    }

    /// <summary>Notes the moment of the player's fall, by which a revive is judged.</summary>
    public void RecordPlayerDeath() => TimeLeftAtPlayerDeath = ArenaTimer.GetTimeLeft(DataGameplay.MaxTime);

    /// <summary>Ends the match because the player has died or time has run out.</summary>
    public void DecideEndgame()
    {
        CombatController player = Player.CombatController;
        bool hasWon = !player.IsDead && CompetitorManager.GetTopThree().Contains(player);
        Endgame(hasWon ? LevelResult.Win : LevelResult.Lose, isNotTimeOut: IsEndgameByPlayerDead);
    }

    /// <summary>Stops the match and leads to its end screen, unless it has been decided already.</summary>
    public void Endgame(LevelResult levelResult, bool isNotTimeOut)
    {
        if (Result != LevelResult.NotDecided)
        {
            return;
        }

        Result = levelResult;
        podium = CompetitorManager.GetTopThree();
        (ArenaTimer.IsEndgaming, ArenaTimer.IsCounting) = (true, false);
        Joystick.IsEnabled = false;
        IndicatorController.ToggleAll(false);
        Screens.UiArenaIndicator.OnBackPressed();
        if (isNotTimeOut)
        {
            OpenEndScreen();
        }
        else
        {
            Run(EndgameWinTimeout());
        }
    }

    /// <summary>Takes the match up where it stopped, for a player who has been revived.</summary>
    public void ResumeFight()
    {
        (Result, IsEndgameByPlayerDead, ArenaTimer.IsEndgaming) = (LevelResult.NotDecided, false, false);
        ArenaTimer.ResumeCounting();
        Joystick.IsEnabled = true;
        GameManager.Instance.MainCamera.ChangeCamera(YennorCameraType.ARENA);
        SoundManager.Instance.PlayFxSound(GameSound.Arena_Ingame);
        Screens.UiArenaIngame.Show(true);
    }

    private IEnumerator<Wait> EndgameWinTimeout()
    {
        UiArenaIngame hud = Screens.UiArenaIngame;
        hud.ToggleTimeOut(true);
        for (int place = RankSounds.Length - 1; place >= 0; place--)
        {
            if (hud.UiArenaIngRanking.ArrItem[place] is { Owner.ActiveSelf: true } row)
            {
                row.Shake(RowShakeSeconds);
                GameManager.Instance.VibrationController.Vibrate(RowVibration);
                SoundManager.Instance.PlayFxSound(RankSounds[place]);
                yield return Yielders.Get(RowPause);
            }
        }

        yield return Yielders.Get(FinalPause);
        OpenEndScreen();
    }

    private void OpenEndScreen()
    {
        Screens.UiArenaHome.OnBackPressed();
        Screens.UiArenaIngame.OnBackPressed();
        if (Result == LevelResult.Win)
        {
            Screens.UiArenaWin.Init(podium);
        }
        else
        {
            Screens.UiArenaLose.Init(Player.CombatController);
        }
    }
}
