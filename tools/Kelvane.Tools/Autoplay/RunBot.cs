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
    private float secondsSteered;

    /// <summary>An idle bot picks cards but never moves.</summary>
    public bool IsIdle { get; init; }

    /// <summary>
    /// When set, the bot never looks at the field: it holds the stick and turns it steadily, once round in so many
    /// seconds of play, as someone does who keeps a key down and turns without seeing what comes.
    /// </summary>
    public float? CircleSeconds { get; init; }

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

        if (CircleSeconds is { } turn && !IsIdle && !run.IsPaused)
        {
            game.Steer(CircleHeading(secondsSteered, turn));
            secondsSteered += game.FrameSeconds;
        }

        game.Step();
        Log.Update();
    }

    /// <summary>The way the stick points after so many seconds of turning, starting along x.</summary>
    public static Vector2 CircleHeading(float seconds, float secondsPerTurn)
    {
        float angle = MathF.Tau * (seconds % secondsPerTurn) / secondsPerTurn;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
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
        else if (!IsIdle && CircleSeconds is null && !run.IsPaused)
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
