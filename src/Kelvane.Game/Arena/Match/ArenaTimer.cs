/*
 * Counts the seconds of a match and fires its events in order of time. InitDictionary sorts them
 * beforehand; each ticking frame then adds the frame's time and looks only at the next event, with
 * currentEventIndex telling how many have fired. An event that ends the match calls DecideEndgame,
 * which sets IsEndgaming and thereby halts the clock.
 */
namespace Marvek.Kelvane.Game.Arena.Match;

/// <summary>The match clock. It fires the timed events, and nothing of a match goes on unless it is ticking.</summary>
public sealed class ArenaTimer : Behaviour
{
    private ArenaEvent[] events = [];
    private int currentEventIndex;

    public bool IsCounting { get; set; }
    public bool IsEndgaming { get; set; }
    public float ElapsedTime { get; set; }
    public bool IsTicking => IsCounting && !IsEndgaming;

    /// <summary>Whether the warning that time is nearly up has been given.</summary>
    public bool HasWarned => events.Take(currentEventIndex).Any(timed => timed.IsShowTimeUp);

    public void InitDictionary(D_GameplayEvents dataGameplayEvents) =>
        events = [.. dataGameplayEvents.DictTimeEventData.Values.OrderBy(timed => timed.TimeInSeconds)];

    public void StartCounting()
    {
        StopCounting();
        (IsCounting, IsEndgaming) = (true, false);
    }

    public void PauseCounting() => IsCounting = false;

    /// <summary>
    /// Keeps the elapsed time and the event index, so events that have fired do not fire again
    /// after a revive.
    /// </summary>
    public void ResumeCounting() => IsCounting = true;

    public void StopCounting() => (IsCounting, ElapsedTime, currentEventIndex) = (false, 0f, 0);

    public float GetTimeLeft(float maxTime) => Math.Max(0f, maxTime - ElapsedTime);

    protected override void OnFrame()
    {
        if (!IsTicking)
        {
            return;
        }

        ElapsedTime += Time.Delta;
        if (currentEventIndex == events.Length || ElapsedTime < events[currentEventIndex].TimeInSeconds)
        {
            return;
        }

        // At most one event fires per frame; a second one due at the same moment waits for the
        // next ticking frame.
        ArenaEvent due = events[currentEventIndex++];
        if (due.IsEndgaming)
        {
            ArenaGameplayManager.Instance.DecideEndgame();
        }

        if (due.IsShowTimeUp)
        {
            GameManager.Instance.UiMarvekYennor.UiArenaIngame.ToggleWarningTimeUp(true);
        }
    }
}
