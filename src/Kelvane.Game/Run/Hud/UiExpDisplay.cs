/*
 * Copies the hero's experience progress into a gauge on each frame and rewrites the caption when
 * the level changes.
 */
namespace Marvek.Kelvane.Game.Run.Hud;

/// <summary>The experience bar, with the hero's level on it.</summary>
public sealed class UiExpDisplay(Gauge gauge) : RunScreen
{
    private const float LevelJump = 0.6f;

    private int shownLevel;

    protected override void OnActivated() => gauge.JumpTo(Manager.Player?.PlayerLevel.GetExpProgress() ?? 0f);

    protected override void OnFrame()
    {
        if (Manager.Player?.PlayerLevel is not { } level)
        {
            return;
        }

        gauge.Share = level.GetExpProgress();
        // CurrentLevel starts at 0 and shownLevel at 0, so the first frame with a hero already
        // writes 1.
        if (shownLevel != level.CurrentLevel + 1)
        {
            shownLevel = level.CurrentLevel + 1;
            gauge.Bar.Caption.Text = $"{shownLevel}";
            gauge.Bar.Caption.Punch(LevelJump);
        }
    }
}
