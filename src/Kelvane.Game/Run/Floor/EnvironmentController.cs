using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Game.Run.Floor;

/// <summary>The run's floor: the chapter's ground and bushes, and the colosseum of a boss fight.</summary>
public sealed class EnvironmentController(TiledGround ground, IReadOnlyList<CampaignBush> arrBush) : Behaviour
{
    /// <summary>How far the floor jumps to keep up with the player; the bushes repeat at this distance.</summary>
    public const float ShiftStep = 100f;

    private static readonly Vector3 OffsetSpawn = new(0f, 0f, 6f);

    private Entity mainPlatformEntity;

    public static EnvironmentController Instance => App.Get<EnvironmentController>();

    /// <summary>Whether runs are played on the entity tagged <see cref="MainPlatformTag"/>, with the tiles hidden.</summary>
    public bool IsEntity { get; set; }

    public SceneObject MainPlatformObject => ground.Owner;

    public BossColosseum? CurrentColosseum { get; private set; }

    private static EntityStore Entities => CombatWorld.Instance.Entities;

    public static EnvironmentController Build(SceneObject parent)
    {
        SceneObject floor = parent.AddChild("Floor");
        SceneObject platform = floor.AddChild("Platform");
        platform.SetActive(false);
        Sprite tile = Assets.Data<D_ChapterStorage>().ArrChapterSetting[0].ChapterThemeData.MapTexture;
        return floor.Add(new EnvironmentController(platform.Add(new TiledGround(tile)), CampaignBush.Plant(platform, tile)));
    }

    /// <summary>Lays out the unlocked chapter's floor under the spawn point and starts its music.</summary>
    public void InitMainPlatform()
    {
        YennorGameplayManager run = YennorGameplayManager.Instance;
        ChapterSetting setting = run.ChapterController.GetCurrentChapterSetting();
        ground.Tile = setting.ChapterThemeData.MapTexture;
        foreach (CampaignBush bush in arrBush)
        {
            bush.Init(setting.ChapterThemeData);
        }

        MainPlatformObject.Position = Vector3.Zero;
        mainPlatformEntity = IsEntity && Entities.Query<MainPlatformTag>().TryGetSingle(out Entity floor) ? floor : Entity.Null;
        ToggleMainPlatform(mainPlatformEntity.IsNull);
        run.InitMusic(setting);
    }

    public void ToggleMainPlatform(bool isShown) => MainPlatformObject.SetActive(isShown);

    public void PerformTeleport(Vector3 offset)
    {
        if (Entities.Exists(mainPlatformEntity))
        {
            Entities.Get<EntityTransform>(mainPlatformEntity).Position += offset;
        }
        else
        {
            MainPlatformObject.Position += offset;
        }
    }

    /// <summary>Destroys a floor that is an entity.</summary>
    public void DespawnMainPlatform()
    {
        Entities.Destroy(mainPlatformEntity);
        mainPlatformEntity = Entity.Null;
    }

    /// <summary>Raises the colosseum around the player.</summary>
    public void SpawnColloseum() => CurrentColosseum =
        SimplePool.Spawn(BossColosseum.Template, YennorGameplayManager.Instance.Player!.Position, Quaternion.Identity);

    public void DespawnColloseum()
    {
        CurrentColosseum?.Despawn();
        CurrentColosseum = null;
    }

    public Vector3 GetCurrentBossSpawnPos() => CurrentColosseum!.Owner.Position + OffsetSpawn;

    /// <summary>The nearest point at which a body of some radius may stand.</summary>
    public Vector3 Confine(Vector3 point, float radius) => CurrentColosseum?.Confine(point, radius) ?? point;

    protected override void OnCreated() => App.Publish(this);

    protected override void OnLateFrame()
    {
        if (YennorGameplayManager.Instance.Player is not { } player)
        {
            return;
        }

        Vector3 onFloor = player.Position - MainPlatformObject.Position;
        for (int i = 0; i < arrBush.Count; i++)
        {
            arrBush[i].SeeThroughNear(onFloor);
        }
    }
}
