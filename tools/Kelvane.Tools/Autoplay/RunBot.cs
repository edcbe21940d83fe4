using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Skills.Choice;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Autoplay;

/// <summary>Plays a run with the joystick and taps alone, and turns down every video.</summary>
public sealed class RunBot(GameDriver game, YennorGameplayManager run, int seed = 1)
{
    /// <summary>How long the bot takes to answer a screen, and how often the skilled bot looks at the field.</summary>
    public const float ReactionSeconds = 0.4f;

    private readonly RunPilot pilot = new(run, new Random(seed));

    // Its own source, so that drawing cards leaves the pilot's hand and the game's draws as they were.
    private readonly Random cardHand = new(unchecked(seed * 7919 + 1));
    private float untilAnswer;
    private float untilLook;
    private float secondsSteered;

    /// <summary>An idle bot picks cards but never moves.</summary>
    public bool IsIdle { get; init; }

    /// <summary>
    /// When set, the bot never looks at the field: it holds the stick and turns it steadily, once round in so many
    /// seconds of play, as someone does who keeps a key down and turns without seeing what comes.
    /// </summary>
    public float? CircleSeconds { get; init; }

    /// <summary>
    /// How many seconds of play go by between two looks at the field. In between it keeps the heading it chose, as a
    /// player does who glances at the screen now and then.
    /// </summary>
    public float LookSeconds { get; init; } = ReactionSeconds;

    /// <summary>When set, it takes a card at random at every choice, as a player does who has not learnt them yet.</summary>
    public bool PicksAtRandom { get; init; }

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
        untilAnswer -= game.FrameSeconds;
        untilLook -= run.IsPaused ? 0f : game.FrameSeconds;
        if (run.Player is { } player && untilAnswer <= 0f && Answer(player))
        {
            untilAnswer = ReactionSeconds;
        }
        else if (run.Player is { } walker && untilLook <= 0f && !run.IsPaused)
        {
            untilLook = LookSeconds;
            Look(walker);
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

    /// <summary>Answers the screen that asks something, if one does.</summary>
    private bool Answer(PlayerController player)
    {
        if (Screens.UiChooseUpgrade.IsShow)
        {
            IReadOnlyList<ItemChooseUpgrade> cards = Screens.UiChooseUpgrade.ArrItem;
            int card = PicksAtRandom ? cardHand.Next(cards.Count) : CardPicker.Pick(cards, player);
            TapIfReady($"Card {card + 1}");
            return true;
        }

        if (Screens.UiRevive.IsShow || Screens.UiPopupBossReward.IsShow)
        {
            TapIfReady("No thanks");
            return true;
        }

        return false;
    }

    private void Look(PlayerController player)
    {
        if (!IsIdle && CircleSeconds is null)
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
