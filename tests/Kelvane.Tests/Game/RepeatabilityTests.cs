using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tools.Autoplay;

namespace Marvek.Kelvane.Tests.Game;

/// <summary>The same seed and input give the same game, bit for bit, drawn or not and on any number of threads.</summary>
public sealed class RepeatabilityTests
{
    private const int Frames = 2400;

    [Theory]
    [InlineData("run")]
    [InlineData("arena")]
    public void OnlyTheSeedChangesTheGame(string mode)
    {
        string plain = Fingerprint(mode, seed: 7, isDrawn: false, workers: 0);

        Assert.Equal(plain, Fingerprint(mode, seed: 7, isDrawn: true, workers: 7));
        Assert.NotEqual(plain, Fingerprint(mode, seed: 8, isDrawn: false, workers: 0));
    }

    /// <summary>A hash of where everything ends up, the last picture, the save and the next random number.</summary>
    private static string Fingerprint(string mode, int seed, bool isDrawn, int workers)
    {
        using var game = new GameDriver(seed);
        game.App.World.Jobs.WorkerCount = workers;
        if (isDrawn)
        {
            var list = new DrawList();
            game.Stepped += () => game.App.Draw(list);
        }

        Action step = mode == "run" ? StartRun(game) : StartMatch(game);
        for (int frame = 0; frame < Frames; frame++)
        {
            step();
        }

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        EntityStore entities = game.App.World.Entities;
        Add([.. entities.Query<EntityTransform>().Matches.ToArray().Select(entity => entities.Get<EntityTransform>(entity))]);
        Add([.. game.App.Scenes.AllObjects().Where(item => item is not Element).Select(item => item.Position)]);
        Add(game.Draw().Quads);
        Add([Rng.Value]);
        hash.AppendData(game.Save.Read("kelvane.save"));
        return Convert.ToHexString(hash.GetCurrentHash());

        void Add<T>(ReadOnlySpan<T> values) where T : struct => hash.AppendData(MemoryMarshal.AsBytes(values));
    }

    private static Action StartRun(GameDriver game)
    {
        YennorGameplayManager run = game.StartRun();

        // Enough of them to be shared out among the workers.
        run.Player!.SpawnCrowd("sprout", 600, nearest: 25f, furthest: 60f);
        return new RunBot(game, run).Step;
    }

    private static Action StartMatch(GameDriver game)
    {
        game.StartMatch();
        game.Steer(Vector2.UnitX);
        return game.Step;
    }
}
