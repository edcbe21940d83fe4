/*
 * Checks the saved level record and how a level's result moves the game on. The first test changes
 * the record and reads it back through PlayerDataManager and Preferences; the second ends a bare
 * level twice and looks at the game state.
 */
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Framework.Levels;
using Marvek.Kelvane.Game.Framework.States;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tests.Game.Framework;

public sealed class LevelTests
{
    [Fact]
    public void The_record_wraps_around_its_levels_and_is_saved_at_every_change()
    {
        using var game = new GameDriver(scenes: []);
        IDataLevel record = PlayerDataManager.Instance.GetDataLevel();
        record.LevelConstraint = new LevelConstraint(3, 10);

        record.SetLevel(LevelType.Normal, 99);
        // Level 99 is held at the last level, 7, whose build index is 3 + 7 - 1 = 9.
        Assert.Equal((7, 9), (PlayerDataManager.Instance.GetDataLevel().GetCurrentLevel(), record.GetBuildIndex()));
        record.IncreaseLevel();

        // The displayed level counts on from 1 to 2, while the current level wraps from 7 to 1, as
        // the saved text shows.
        Assert.Equal(2, PlayerDataManager.Instance.GetDataLevel().DisplayLevel);
        Assert.Equal(
            """{"levelType":0,"displayLevel":2,"isKeyCollected":false,"levelTypesIndex":"""
            + """{"Normal":{"levelType":0,"currentLevel":1,"maxLevel":1}}}""",
            Preferences.GetString("DataLevel"));
    }

    [Fact]
    public void Only_the_first_result_of_a_level_counts()
    {
        using var game = new GameDriver();
        game.OpenLobby();
        GameManager manager = GameManager.Instance;
        manager.DataLevel = new OrbiskDataLevel { LevelConstraint = new LevelConstraint(3, 10) };
        LevelManager level = manager.Owner.AddChild("Level").Add(new Level());
        // One step lets the new level finish loading before it is ended.
        game.Step();
        Assert.False(manager.IsLevelLoading);

        level.EndGame(LevelResult.Win);
        level.EndGame(LevelResult.Win);
        game.Advance(0.6f);

        // A second counted win would have made the current level 3.
        Assert.Equal((GameState.END_GAME, 2), (manager.GameStateController.CurrentGameState, manager.CurrentLevel));
    }

    /// <summary>
    /// Does nothing on start, so the result comes from the test's own EndGame calls.
    /// </summary>
    private sealed class Level : LevelManager
    {
        public override void StartLevel() { }
    }
}
