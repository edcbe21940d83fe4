namespace Marvek.Kelvane.Tests.Engine;

/// <summary>A bare application with the game's art but none of its scenes, for testing the engine alone.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected EngineTest() => App = Start();

    protected App App { get; private set; }
    protected List<string> Seen { get; } = [];
    protected SceneObject Root => App.Scenes.ActiveRoot;

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    protected App Start(bool throwOnFault = true, params SceneDefinition[] scenes)
    {
        App?.Dispose();
        return App = new App(new AppOptions { Content = GameDriver.Content, ThrowOnFault = throwOnFault, Scenes = scenes });
    }

    protected void Advance(float seconds)
    {
        for (int left = (int)MathF.Round(seconds / Frame); left > 0; left--)
        {
            App.Step(Frame);
        }
    }

    protected Quad[] Draw()
    {
        var list = new DrawList();
        App.Draw(list);
        return list.Quads.ToArray();
    }

    /// <summary>Asserts what was seen since the last call.</summary>
    protected void AssertSeen(params string[] expected)
    {
        Assert.Equal(expected, Seen);
        Seen.Clear();
    }

    /// <summary>A behaviour without hooks, to start routines and delayed calls on.</summary>
    protected sealed class Plain : Behaviour;
}
