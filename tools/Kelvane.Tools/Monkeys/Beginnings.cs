using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Monkeys;

/// <summary>The saves that a monkey starts from, and the screens that the game itself never leads to.</summary>
internal sealed class Beginnings(GameDriver game, Dice dice, Action<string> note)
{
    /// <summary>Prepares a game that has not run a frame yet.</summary>
    public void Begin()
    {
        if (dice.Chance(0.3))
        {
            note("the offline panel is off");
            game.Save.WriteText("remote-config.json", """{"config_check_internet": false}""");
        }

        dice.Do((2, () => note("a new player")), (2, BeginInTutorial), (1, () => BeginWith(0, 0, 0)), (5, BeginRich));
    }

    /// <summary>Opens a screen over the lobby, in a game that has not run a frame yet.</summary>
    public void OpenSideScreen()
    {
        note("a side screen opens");
        YennorDataManager campaign = YennorDataManager.Instance;
        dice.Do(
            (3, () => game.OpenWardrobe(dice.Next(30_000))),
            (1, () => game.OpenChestRoom(dice.Next(1, 5), new RewardEndGame { Type = TypeEquipment.Hat, Id = dice.Next(3) })),
            (1, () => game.OpenRewardProgress(dice.Next(4))),
            (1, () => game.OpenLevelWin(campaign.GetUnlockedChapterLevel() + 1, dice.Next(500))),
            (1, game.OpenLevelLose));
    }

    private void BeginInTutorial()
    {
        int taps = dice.Next(10);
        note($"a player {taps} taps into the tutorial");
        game.Platform.AnswerConsent(allows: true);
        game.OpenTutorial();
        for (; taps > 0; taps--)
        {
            game.FollowTutorial();
        }

        game.Restart();
    }

    private void BeginRich()
    {
        game.OwnRandomItems((int)dice.Spread(5f, 400f));
        BeginWith((long)dice.Spread(1e3f, 1e12f), (int)dice.Spread(100f, 1e6f), (int)dice.Spread(1f, 1e4f));
    }

    private void BeginWith(long gold, int gems, int blueprints)
    {
        int chapter = dice.Next(9);
        note($"a player in chapter {chapter + 1} with {gold} gold and {gems} gems");
        game.Platform.AnswerConsent(allows: dice.Chance(0.5));
        game.SetBalances(gold, gems, blueprints);
        YennorDataManager.Instance.SetUnlockedChapterLevel(chapter);
        game.OpenLobby();
    }
}
