/*
 * Holds the elements of one stone and sets them from its state, number and level data.
 * Chapter.Refresh calls Init again on the same stones, even for another chapter of that theme.
 * Init therefore switches the glow and the guard off as well as on, so nothing of the last state
 * remains.
 */
namespace Marvek.Kelvane.Game.Meta.ChapterMap;

/// <summary>Where a point lies in relation to the character's.</summary>
public enum PointState
{
    DONE,
    NOT_DONE,
    CURRENT_DONE,
}

/// <summary>A numbered stone on the map's road.</summary>
public sealed class Point
{
    public required Vector2 Place { get; init; }
    public required Image Stone { get; init; }
    public required Element Glow { get; init; }
    public required Image Boss { get; init; }
    public required Label TxtDisplayLvl { get; init; }

    public PointState PointState { get; private set; }

    public void Init(PointState pointState, int level, LevelInfo info)
    {
        PointState = pointState;
        // Levels count from 0 and stones from 1, so level 14 shows 15.
        TxtDisplayLvl.Text = $"{level + 1}";
        Stone.Sprite = Assets.Sprite(pointState switch
        {
            PointState.DONE => "map/point-done",
            PointState.CURRENT_DONE => "map/point-open",
            _ => "map/point-locked",
        });
        Glow.SetActive(pointState == PointState.CURRENT_DONE);
        Boss.Sprite = info.BossSprite;
        Boss.SetActive(info.BossSprite is not null && pointState != PointState.DONE);
    }
}
