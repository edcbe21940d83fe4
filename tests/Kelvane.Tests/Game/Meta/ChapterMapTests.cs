/*
 * Opens the chapter map from a stored position and checks where the character ends, how the points
 * are marked and which camera is in use. OpenMap sets the position and whether a walk is due, and
 * the tests let Advance carry the walk out. Shown is looked up on each use because a walk can end
 * in another chapter.
 */
using Marvek.Kelvane.Game.Framework.Cameras;
using Marvek.Kelvane.Game.Meta.ChapterMap;
using Point = Marvek.Kelvane.Game.Meta.ChapterMap.Point;

namespace Marvek.Kelvane.Tests.Game.Meta;

public sealed class ChapterMapTests : IDisposable
{
    private readonly GameDriver game = new();

    private static MapDataController Store => MapDataController.Instance;
    private static Chapter Shown => GameMap.Instance.CurrentChapter;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Chapter and level count from 0, the number on a point from 1, with six points to a chapter:
    /// chapter 2, level 3 gives 2 × 6 + 3 + 1 = 16. Level 6 runs over to the next chapter, except
    /// in the last one, where it ends on 24. Values out of range are pulled back: level -4 to 0,
    /// level 9 to 5.
    /// </summary>
    [Theory]
    [InlineData(2, 12, 3, false, 2, 3, "16")]
    [InlineData(0, 0, 2, true, 0, 2, "3")]
    [InlineData(0, 0, 6, true, 1, 0, "7")]
    [InlineData(1, 6, 0, true, 1, 0, "7")]
    [InlineData(1, 6, -4, false, 1, 0, "7")]
    [InlineData(-1, 9, 3, true, 0, 0, "1")]
    [InlineData(1, 6, 9, false, 1, 5, "12")]
    [InlineData(3, 18, 6, true, 3, 5, "24")]
    [InlineData(7, 42, 0, false, 3, 5, "24")]
    public void EveryStoredPositionEndsOnAPoint(
        int chapter, int milestone, int level, bool isMoving, int endChapter, int endLevel, string number)
    {
        game.OpenMap(chapter, milestone, level, isMoving);
        game.Advance(1.5f);

        Assert.Equal((endChapter, endLevel), (Store.GetCurrentChapter(), Store.GetCurrentLevelIndex()));
        Assert.True(Shown.Owner.IsActive && !Store.IsMoveToNextLevel() && !Shown.MapCharacter.IsMoving);
        Point point = Assert.Single(Shown.ArrPoints, point => point.PointState == PointState.CURRENT_DONE);
        Assert.Equal((number, Shown.MapCharacter.Place), (point.TxtDisplayLvl.Text, point.Place));
        // The points before the current one are done, so their count equals the level's index.
        Assert.Equal(endLevel, Shown.ArrPoints.Count(other => other.PointState == PointState.DONE));
    }

    [Fact]
    public void AWalkToTheLeftFacesLeftAndIsDueUntilItEnds()
    {
        game.OpenMap(chapter: 0, milestone: 0, level: 2, isMoving: true);
        // One second is still within the walk, which is over by 1.5 seconds in the test above.
        game.Advance(1f);
        Assert.True(Shown.MapCharacter is { IsMoving: true, IsFacingRight: false } && Store.IsMoveToNextLevel());
    }

    [Fact]
    public void TheWalkBetweenChaptersHasItsOwnCamera()
    {
        game.OpenMap(chapter: 0, milestone: 0, level: 6, isMoving: true);
        CameraController camera = GameManager.Instance.MainCamera;
        // Checked before any time passes: the chapter is hidden while the transit camera is on.
        Assert.Equal((YennorCameraType.CHAPTER_TRANSIT, false), (camera.CurrentCameraType, Shown.Owner.IsActive));
        game.Advance(1.5f);
        Assert.Equal((YennorCameraType.LOBBY, true), (camera.CurrentCameraType, game.Sees("Pyramid Road")));
    }
}
