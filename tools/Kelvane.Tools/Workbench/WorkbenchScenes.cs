using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Tools.Combat;
using Marvek.Kelvane.Tools.Sandbox;

namespace Marvek.Kelvane.Tools.Workbench;

/// <summary>A bare floor with the tools for trying out a chapter's data and the entity world, and the scenes they load.</summary>
internal static class WorkbenchScenes
{
    public const int Next = 1;
    private const int SubScene = 2;

    /// <param name="chapter">Counted from 0.</param>
    public static IReadOnlyList<SceneDefinition> For(int chapter) =>
    [
        new("Workbench", root => BuildBench(root, chapter)),
        SandboxScene.With(enemies: 0),
        new("Pick-ups", root => root.Add(new PickUpRow())),
    ];

    private static void BuildBench(SceneObject root, int chapter)
    {
        D_ChapterStorage chapters = Assets.Data<D_ChapterStorage>();
        CombatSandbox.Scenes(() => new CombatSandbox())[0].Build(root);
        Sprite nextGround = chapters.GetChapterSetting(chapter + 1).ChapterThemeData.MapTexture;
        NewTimerTest timer = root.Add(new NewTimerTest(new NewEnemySpawnerTest(chapters.DictChapterEnemyData[chapter])));
        root.Add(new SceneHandController(timer, root.Add(new SubSceneTestLoader(SubScene, root.Get<TiledGround>(), nextGround))));
        timer.StartCounting();
    }

    /// <summary>One entity of every kind of pick-up, for as long as its scene is loaded.</summary>
    private sealed class PickUpRow : Behaviour
    {
        private const float Pitch = 3f;
        private static readonly Vector3 First = new(-6f, 0f, -4f);

        private readonly EntityStore entities = CombatWorld.Instance.Entities;
        private Entity[] row = [];

        protected override void OnCreated() => row =
        [
            .. Assets.Data<CollectiblePrefabManager>().PickUps.Values
                .Select((pickUp, i) => entities.Create(pickUp, First + i * Pitch * Vector3.UnitX)),
        ];

        protected override void OnDestroyed() => Array.ForEach(row, entities.Destroy);
    }
}
