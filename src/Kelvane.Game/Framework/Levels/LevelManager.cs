/*
 * Holds the outcome of one level scene and passes it on to the game manager. Creation publishes
 * the instance; the first frame resets the result and then registers with GameManager. EndGame
 * later stores the result and asks for the delayed end.
 */
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Game.Framework.Levels;

/// <summary>The root of a level scene: it reports to the game manager, and only its first result counts.</summary>
public abstract class LevelManager : Behaviour
{
    private const float EndDelay = 0.5f;

    public static LevelManager Instance => App.Get<LevelManager>();

    public LevelResult Result { get; set; }

    public abstract void StartLevel();

    public virtual void ResetLevelState() => Result = LevelResult.NotDecided;

    public virtual void EndGame(LevelResult levelResult)
    {
        if (Result != LevelResult.NotDecided)
        {
            Log.Warning($"Level has already ended with result ${Result} "
                + $"but another request for result ${levelResult} is still being sent!");
            return;
        }

        // Set before the manager is called, so a second request during the delay already finds a
        // decided result and is dropped.
        Result = levelResult;
        GameManager.Instance.DelayedEndgame(levelResult, EndDelay);
    }

    protected override void OnCreated() => App.Publish(this);

    protected override void OnFirstFrame()
    {
        SetUpLevelEnvironment();
        GameManager.Instance.RegisterLevelManager(this);
    }

    protected virtual void SetUpLevelEnvironment() => ResetLevelState();
}
