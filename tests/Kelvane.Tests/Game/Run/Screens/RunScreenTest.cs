/*
 * Gives the screen tests a common start, shortcuts to saved values and three checks on whether a
 * run halts, moves or is over. Play has to come first, since it waits until the pause button can
 * be tapped. The three checks advance game time themselves, so a caller must reckon with the
 * seconds they use.
 */
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Game.Meta.Quests;

namespace Marvek.Kelvane.Tests.Game.Run.Screens;

/// <summary>A run on an empty field, with the means to see what it has paid and whether it moves.</summary>
public abstract class RunScreenTest : FieldTest
{
    protected static UiMarvekYennor Ui => GameManager.Instance.UiMarvekYennor;
    protected static long Gold => GameManager.Instance.Profile.GetGold();
    protected static int UnlockedChapter => YennorDataManager.Instance.GetUnlockedChapterLevel();

    /// <summary>
    /// Adds up all resource kinds, so a test need not know which kind was dropped.
    /// </summary>
    protected static int Blueprints =>
        Enum.GetValues<ResourceType>().Sum(kind => EquipmentDataManager.Instance.GetResource(kind).Quantity);

    protected static int Progress(QuestType quest) => YennoDataManager.Instance.GetAchievementProgress(quest);

    /// <summary>
    /// Mark 1 makes it a boss's chest with its own set of rewards; 0 is an ordinary one.
    /// </summary>
    protected static void PickUpChest(int bossMark = 0) =>
        Player.PlayerItemFinder.OnCollectItem(CollectibleType.BOSS_REWARD, bossMark);

    /// <summary>Starts a run and waits for the curtain to lift.</summary>
    protected void Play(int chapter = 0)
    {
        Start(chapter);
        Game.AdvanceUntil(() => Game.CanTap("icons/pause"));
    }

    protected void AssertStandsStill(float seconds = 3f)
    {
        float before = Timer.ElapsedTime;
        Game.Advance(seconds);
        Assert.True(Manager.IsPaused);
        // Exact equality, so not even one frame may have counted.
        Assert.Equal(before, Timer.ElapsedTime);
    }

    protected void AssertGoesOn()
    {
        float before = Timer.ElapsedTime;
        Game.Advance(2.5f);
        Assert.False(Manager.IsPaused || Manager.IsHaltingScreenOpen || Player.IsInvulnerable);
        // Asks for more than 2 of the 2.5 seconds, which leaves up to half a second for the run to
        // get going again.
        Assert.True(Timer.ElapsedTime > before + 2f);
    }

    protected void AssertInLobby()
    {
        // Leaving a run may put an advert in front of the lobby, so it is watched first.
        Game.WatchAdvert();
        Game.Advance(1f);
        Assert.Null(Manager.Player);
        Assert.False(Manager.IsHaltingScreenOpen || Ui.UiIngame.IsShow);
        Assert.True(Ui.UiNavigationBar.IsShow && OrbiskAdManager.IsCollapBanner);
    }
}
