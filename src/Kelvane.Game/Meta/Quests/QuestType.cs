namespace Marvek.Kelvane.Game.Meta.Quests;

/// <summary>The things that missions and achievements count. The names are part of the stored keys.</summary>
public enum QuestType
{
    Login = 0,
    Enemy = 1,
    WinLevels = 2,
    Spin = 3,
    WatchAds = 4,
    Boss = 5,
    Princess = 6,
    Survived = 7,
}
