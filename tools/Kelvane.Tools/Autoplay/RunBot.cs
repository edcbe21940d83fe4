using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>Plays a run with the joystick and taps alone, and turns down every video.</summary>
public sealed class RunBot(GameDriver game, YennorGameplayManager run, int seed = 1)
{
    private const float ReactionSeconds = 0.4f;

    private readonly RunPilot pilot = new(run, new Random(seed));
    private float untilLook;

    /// <summary>An idle bot picks cards but never moves.</summary>
    public bool IsIdle { get; init; }

    public RunLog Log { get; } = new(run);

    /// <summary>Whether the end screen has opened.</summary>
    public bool IsDone => Screens.UiEndgame.IsShow;

    private static UiMarvekYennor Screens => GameManager.Instance.UiMarvekYennor;

    /// <summary>Plays to the end screen, and fails when that has not come after so many seconds.</summary>
    public void Play(float limit = 1800f)
    {
        for (double deadline = Time.Now + limit; !IsDone; Step())
        {
            if (Time.Now > deadline)
            {
                throw new DriverException($"No end after {limit} s. The screen shows: {string.Join(" | ", game.Texts)}");
            }
        }
    }

    /// <summary>Runs one frame, and acts when it is time to.</summary>
    public void Step()
    {
        untilLook -= game.FrameSeconds;
        if (untilLook <= 0f && run.Player is { } player)
        {
            untilLook = ReactionSeconds;
            Act(player);
        }

        game.Step();
        Log.Update();
    }

    private void Act(PlayerController player)
    {
        if (Screens.UiChooseUpgrade.IsShow)
        {
            TapIfReady($"Card {CardPicker.Pick(Screens.UiChooseUpgrade.ArrItem, player) + 1}");
        }
        else if (Screens.UiRevive.IsShow || Screens.UiPopupBossReward.IsShow)
        {
            TapIfReady("No thanks");
        }
        else if (!IsIdle && !run.IsPaused)
        {
            game.Steer(pilot.ChooseHeading(player));
        }
    }

    private void TapIfReady(string button)
    {
        if (game.CanTap(button))
        {
            game.Tap(button);
        }
    }
}
