/*
 * Stages the quests, the daily reward, the wheel and the reward popup. They share Open, which
 * enters the lobby and taps a list of controls, waiting after each. OpenQuests and OpenFourthDay
 * first store the progress to be shown, since the screens are opened on top of it. ShowPrize opens
 * the popup directly with a prize of its own, so nothing depends on where the wheel stops.
 */
using Marvek.Kelvane.Game.Meta.Cosmetics;
using Marvek.Kelvane.Game.Meta.Quests;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Screens;

/// <summary>The quests, the seven-day reward, the lucky wheel and the cosmetic reward popup.</summary>
internal sealed class RewardScreens : IScreenSet
{
    public IEnumerable<StagedScreen> Screens =>
    [
        new("quests", game => OpenQuests(game)),
        new("quests-achievements", game => OpenQuests(game, "Achievements")),

        // Each list brings its last row up clear of the raised tab.
        new("quests-end", game => ScrolledToEnd(game, OpenQuests(game).DailyTab)),
        new("quests-achievements-end", game => ScrolledToEnd(game, OpenQuests(game, "Achievements").AchievementTab)),
        new("quests-claim", game =>
        {
            OpenQuests(game);
            game.Tap("CLAIM");
            game.Advance(0.45f);
        }),
        new("seven-days", game => OpenFourthDay(game, "Daily button")),
        new("seven-days-claimed", game => OpenFourthDay(game, "Daily button", "CLAIM")),
        new("wheel", game => Open(game, "Wheel tab")),
        new("wheel-spinning", game => Open(game, "Wheel tab", "FREE SPIN")),
        new("reward-won", game => ShowPrize(game, TypeEquipment.Skin, TypeDialogReward.LUCKY_WHEEL)),
        new("reward-offer", game => ShowPrize(game, TypeEquipment.Hat, TypeDialogReward.END_GAME)),
        new("reward-owned", game =>
        {
            // The id must match the 4 that ShowPrize gives its prize, or the popup would offer a
            // mask that is not yet owned.
            PlayerDataManager.Instance.SetUnlockSkin(TypeEquipment.Mask, 4);
            ShowPrize(game, TypeEquipment.Mask, TypeDialogReward.END_GAME);
        }),
    ];

    /// <summary>
    /// Waits one second for the lobby and 1.5 after each tap, so two taps leave the game four
    /// seconds in.
    /// </summary>
    private static void Open(GameDriver game, params string[] taps)
    {
        game.OpenLobby();
        game.Advance(1f);
        foreach (string control in taps)
        {
            game.Tap(control);
            game.Advance(1.5f);
        }
    }

    /// <summary>
    /// The argument is worked out first, so the tab is already open and filled when its farthest
    /// offset is read.
    /// </summary>
    private static void ScrolledToEnd(GameDriver game, QuestTab tab)
    {
        tab.ScrollRect.Offset = tab.ScrollRect.MaxOffset;
        game.Advance(0.5f);
    }

    private static UiQuest OpenQuests(GameDriver game, params string[] taps)
    {
        YennoDataManager store = YennoDataManager.Instance;
        store.SetTimeLoginDailyQuest(StoredTime.Now);
        // Login is stored as already claimed, which leaves the other daily quests to supply
        // something to claim.
        store.SetIsClaimedDaily(QuestType.Login, true);
        store.SetAchievementLevel(QuestType.Enemy, 11);
        store.SetAchievementLevel(QuestType.Boss, 8);
        store.SetAchievementLevel(QuestType.Survived, 2);
        (QuestType Kind, int Today, int Ever)[] counts =
        [
            (QuestType.Login, 1, 1), (QuestType.Survived, 2, 14), (QuestType.Enemy, 640, 11_480), (QuestType.Boss, 1, 204),
            (QuestType.WinLevels, 0, 1),
        ];
        // Each kind has two separate counts: enemies, for one, stand at 640 for the day and 11,480
        // over all time.
        foreach ((QuestType kind, int today, int ever) in counts)
        {
            store.SetDailyProgress(kind, today);
            store.SetAchievementProgress(kind, ever);
        }

        // The quests tab is opened first and any further taps follow, so "Achievements" is pressed
        // inside it.
        Open(game, ["Quests tab", .. taps]);
        return GameManager.Instance.UiController.UiQuest;
    }

    private static void OpenFourthDay(GameDriver game, params string[] taps)
    {
        // The stored count starts at zero, so 3 stands for the fourth day.
        PlayerDataManager.Instance.SetDayCount(3);
        Open(game, taps);
    }

    private static void ShowPrize(GameDriver game, TypeEquipment kind, TypeDialogReward mode)
    {
        Open(game, "Wheel tab");
        var prize = new RewardEndGame { Type = kind, Id = 4, NumberCoinReplace = 600 };
        GameManager.Instance.UiController.OpenPopupReward(prize, mode);
        game.Advance(1.5f);
    }
}
