namespace Marvek.Kelvane.Game.Run;

/// <summary>How a level, a run or a match ended.</summary>
public enum LevelResult
{
    NotDecided,
    Win,
    Lose,
}
