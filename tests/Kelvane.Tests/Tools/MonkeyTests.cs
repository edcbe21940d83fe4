/*
 * Plays a seeded monkey against faults that are planted while it plays, and checks that its report
 * names each one. Plants maps a piece of the expected failure message to the action that causes
 * the fault, and Findings turns those keys into the theory's cases. A second test plays one seed
 * twice without a plant and compares the traces.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Meta.Equipment;
using Marvek.Kelvane.Tools.Monkeys;

namespace Marvek.Kelvane.Tests.Tools;

/// <summary>The monkey finds faults that are planted for it, and finds them again on the same seed.</summary>
public sealed class MonkeyTests
{
    /// <summary>
    /// A key is both the name of a case and the text looked for in the failure, so rewording a
    /// detector's message means changing the key here. Some plants do nothing until a run or the
    /// game manager exists.
    /// </summary>
    private static readonly Dictionary<string, Action<GameDriver>> Plants = new()
    {
        ["planted"] = game => game.App.Guard(() => throw new InvalidOperationException("planted")),
        ["crashes.jsonl"] = _ => Logger.LogError(new InvalidOperationException()),
        ["-1 gold"] = _ => PlayerDataManager.Instance.SetGold(-1),
        ["-1 gems"] = _ => PlayerDataManager.Instance.SetGem(-1),
        ["kelvane.save.damaged-1"] = _ => EquipmentDataManager.Instance.SetResource(default, new Resource(default, -1)),
        ["An entity is at"] = game =>
            game.App.World.Entities.Add(game.App.World.Entities.Create(), EntityTransform.At(Vector3.NaN)),
        ["Lost is at"] = game => game.App.Scenes.Persistent.AddChild("Lost").LocalPosition = Vector3.NaN,
        ["has the size"] = game => Cover(game).Image("icons/coin", float.NaN),
        ["no way back"] = game => Cover(game).BlocksPointer = true,
        ["halted with no screen"] = _ => Whereabouts.Run?.Pause(),
        ["UiQuest is open"] = _ => App.Find<GameManager>()?.UiController.UiQuest.Show(Whereabouts.IsFighting),
    };

    public static TheoryData<string> Findings => [.. Plants.Keys];

    [Theory]
    [MemberData(nameof(Findings))]
    public void EachDetectorFires(string finding)
    {
        MonkeyReport report = new Monkey(seed: 1) { AfterFrame = Plants[finding] }.Play(frames: 100_000);

        Assert.Contains(finding, report.Failure?.Message);
        // Only these two plants leave the monkey with nowhere to go; the others must be reported
        // without being called stuck.
        Assert.Equal(finding is "no way back" or "halted with no screen", report.IsStuck);
    }

    [Fact]
    public void ASeedPlaysTheSameAgain()
    {
        (List<string> first, List<string> second) = ([], []);
        MonkeyReport report = new Monkey(seed: 2) { Trace = first.Add }.Play(frames: 8000);
        new Monkey(seed: 2) { Trace = second.Add }.Play(frames: 8000);

        Assert.Null(report.Failure);
        // Without a least length, two empty traces would pass as equal.
        Assert.InRange(first.Count, 100, int.MaxValue);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Reuses a canvas that is already there, so a repeated plant does not stack covers. The
    /// highest order puts it in front of the rest.
    /// </summary>
    private static Canvas Cover(GameDriver game) => game.App.Interface.Canvases.FirstOrDefault(canvas => canvas.Name == "Cover")
        ?? game.App.Scenes.Persistent.AddChild(new Canvas("Cover", int.MaxValue));
}
