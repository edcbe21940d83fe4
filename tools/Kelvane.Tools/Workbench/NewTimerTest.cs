/*
 * Plays a chapter's ordered events against a clock set from outside. StartCounting copies the
 * events and rewinds; each counting frame then hands over at most one due event before the
 * spawner's check.
 */
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Tools.Workbench;

/// <summary>A timeline whose clock moves only when it is set; it hands the caps that are due to the dry-run spawner.</summary>
internal sealed class NewTimerTest(NewEnemySpawnerTest spawner) : Behaviour
{
    private MobEnemyEvent[] events = [];
    private int currentEventIndex;

    public NewEnemySpawnerTest Spawner => spawner;
    public bool IsCounting { get; private set; }
    public float ElapsedTime { get; set; }

    public void StartCounting()
    {
        events = [.. spawner.Chapter.OrderedEvents];
        spawner.Init();
        StopCounting();
        ResumeCounting();
    }

    public void PauseCounting() => IsCounting = false;

    public void ResumeCounting() => IsCounting = true;

    public void StopCounting() => (IsCounting, ElapsedTime, currentEventIndex) = (false, 0f, 0);

    protected override void OnFrame()
    {
        if (!IsCounting)
        {
            return;
        }

        // If the clock jumps past three events, they go out in order over three frames. Setting it
        // back replays nothing, because only StopCounting rewinds the index.
        if (currentEventIndex < events.Length && ElapsedTime >= events[currentEventIndex].TimeInSeconds)
        {
            spawner.ChangeMaxEnemies(events[currentEventIndex++].DictMobSpawnData);
        }

        spawner.Check();
    }
}
