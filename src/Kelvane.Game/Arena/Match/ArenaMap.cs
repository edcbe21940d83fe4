using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Framework.Cameras;

namespace Marvek.Kelvane.Game.Arena.Match;

/// <summary>The look of one map.</summary>
[DataTable("arena/maps.json", "arena map")]
public sealed class ArenaMapInfo : DataAsset
{
    /// <summary>The ground's tile.</summary>
    public required Sprite Sprite { get; init; }

    /// <summary>What the plants among the bushes look like.</summary>
    public required Sprite Plant { get; init; }

    /// <summary>The tint of the bushes.</summary>
    public Color Color { get; init; } = Color.White;
}

/// <summary>The endless ground, which carries the spawn points and keeps up with the player in long strides.</summary>
public sealed class ArenaMap : Behaviour
{
    public const float Stride = 75f;
    private const string FirstTimeKey = "FIRST_TIME_PLAY_PVP";

    public event Action<Color>? OnMapChanged;

    public required SceneObject[] ArrSpawnPos { get; init; }
    public required TiledGround Ground { get; init; }
    public required BushManager BushManager { get; init; }

    /// <summary>True for the frame after a stride.</summary>
    public bool IsTeleporting { get; set; }

    public static bool GetFirstTimePvp() => Preferences.GetInt(FirstTimeKey, 0) == 0;

    public static void SetFirstTimePvp() => Preferences.SetInt(FirstTimeKey, 1);

    /// <summary>Takes the next map of the deck; the very first match is on map 0 and leaves the deck alone.</summary>
    public void Init()
    {
        if (GetFirstTimePvp())
        {
            Dress(0);
            SetFirstTimePvp();
            return;
        }

        GameManager game = GameManager.Instance;
        Dress(game.ArrArenaMapIndex[game.CurrentArenaMapIndex]);
        game.IncreaseArenaMapIndex();
    }

    public void ChangeMap(int index)
    {
        Ground.Tile = InfoOf(index).Sprite;
        BushManager.ChangeAllPlants(InfoOf(index).Plant);
    }

    public void PerformTeleport(Vector3 offset)
    {
        Owner.Position += offset;
        BushManager.WrapAround(Owner.Position);
    }

    // The tiles go wherever the camera does, and would cover the backdrop of the end screens.
    protected override void OnLateFrame() =>
        Ground.Enabled = GameManager.Instance.MainCamera.CurrentCameraType == YennorCameraType.ARENA;

    private static ArenaMapInfo InfoOf(int index) => Assets.Named<ArenaMapInfo>(index.ToString());

    private void Dress(int index)
    {
        ChangeMap(index);
        if (index == 0)
        {
            BushManager.RandomAllColor();
        }
        else
        {
            OnMapChanged?.Invoke(InfoOf(index).Color);
        }
    }
}
