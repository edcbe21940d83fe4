namespace Marvek.Kelvane.Game.Meta.ChapterMap;

/// <summary>The map of one theme: numbered points along a road, and the character on it.</summary>
public sealed class Chapter : Behaviour
{
    public required Label TxtName { get; init; }
    public required MapCharacter MapCharacter { get; init; }
    public required IReadOnlyList<Point> ArrPoints { get; init; }

    /// <summary>Each path leads from the point of its index to the next.</summary>
    public required IReadOnlyList<MapPath> ArrPath { get; init; }

    public void Refresh(ChapterInfo chapterInfo, int currentMileStone, int currentLevelIndex)
    {
        TxtName.Text = chapterInfo.Name;
        foreach ((int i, Point point) in ArrPoints.Index())
        {
            PointState state = i == currentLevelIndex ? PointState.CURRENT_DONE
                : i < currentLevelIndex ? PointState.DONE
                : PointState.NOT_DONE;
            point.Init(state, currentMileStone + i, chapterInfo.ArrLevelInfos[i]);
        }
    }

    public void StandOn(int point) => MapCharacter.SetPos(ArrPoints[point].Place);

    /// <summary>Walks to a point from the one before it.</summary>
    public void WalkTo(int point, Action arrived) => MapCharacter.Walk(ArrPath[point - 1], arrived);
}
