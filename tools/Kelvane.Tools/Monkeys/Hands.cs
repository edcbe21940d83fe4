using Marvek.Kelvane.Engine.Input;
using Marvek.Kelvane.Tools.Driving;

namespace Marvek.Kelvane.Tools.Monkeys;

/// <summary>What the monkey sets out to do for a while.</summary>
internal enum Mood
{
    /// <summary>Stays in the lobby and tries everything there.</summary>
    Browsing,

    /// <summary>Starts runs and sees them through.</summary>
    Running,

    /// <summary>Starts arena matches and sees them through.</summary>
    Duelling,

    /// <summary>Taps anything, wherever it leads.</summary>
    Careless,
}

/// <summary>The monkey's gestures. It favours the controls that it has tried least.</summary>
internal sealed class Hands(GameDriver game, Dice dice, Action<string> note)
{
    private const double Keen = 30, Wary = 0.02;
    private const float LongestPause = 1.5f, FranticPause = 0.15f;

    private readonly Dictionary<string, int> tries = [];

    public Mood Mood { get; set; }

    /// <summary>A frantic monkey waits for no curtain and no popup.</summary>
    public bool IsFrantic { get; set; }

    private InputState Input => game.App.Input;

    /// <summary>Makes one gesture and pauses after it.</summary>
    public void Act()
    {
        double steering = Whereabouts.IsFighting && !IsFrantic ? 60 : 2;
        dice.Do(
            (55, TapControl),
            (8, DoubleTap),
            (10, TapTwoControls),
            (3, HoldControl),
            (8, TapBlindly),
            (7, Drag),
            (6, TurnWheel),
            (steering, Steer));
        game.Advance(dice.Spread(game.FrameSeconds / 2f, IsFrantic ? FranticPause : LongestPause));
    }

    private void TapControl()
    {
        if (Choose(Control.InReach(game.App.Interface)) is { } control)
        {
            Click(control.Point, $"tap {control}");
        }
    }

    private void DoubleTap()
    {
        if (Choose(Control.InReach(game.App.Interface)) is { } control)
        {
            Click(control.Point, $"tap {control}");
            Hesitate();
            Click(control.Point, "tap it again");
        }
    }

    // The second is aimed before the first has had its effect, so it lands on whatever has taken its place.
    private void TapTwoControls()
    {
        List<Control> controls = Control.InReach(game.App.Interface);
        if (Choose(controls) is { } first && Choose(controls) is { } second)
        {
            Click(first.Point, $"tap {first}");
            Hesitate();
            Click(second.Point, $"tap where {second} was");
        }
    }

    private void HoldControl()
    {
        if (Choose(Control.InReach(game.App.Interface)) is { } control)
        {
            note($"hold {control}");
            game.Drag(control.Point, control.Point, dice.Spread(0.1f, 3f));
        }
    }

    private void TapBlindly()
    {
        Vector2 point = dice.PointIn(Screen.Bounds);
        Click(point, $"tap blindly on {game.App.Interface.PressTarget(point)?.Name ?? "nothing"}");
    }

    private void Drag()
    {
        (Vector2 from, Vector2 to) = (dice.PointIn(Screen.Bounds), dice.PointIn(Screen.Bounds.Expanded(200f)));
        note($"drag from {from:0} to {to:0}");
        game.Drag(from, to, dice.Spread(0.02f, 0.8f), hold: dice.Chance(0.25));
    }

    private void TurnWheel()
    {
        note("turn the wheel");
        Input.Scroll(dice.PointIn(Screen.Bounds), dice.Between(-12f, 12f));
    }

    private void Steer()
    {
        note("steer");
        game.Steer(dice.Chance(0.15) ? Vector2.Zero : dice.PointIn(Rect.Around(Vector2.Zero, new Vector2(4f))));
    }

    private void Click(Vector2 point, string description)
    {
        note(description);
        Input.Press(point);
        Input.Release(point);
    }

    /// <summary>Often no frame at all: a slow frame delivers both clicks together.</summary>
    private void Hesitate() => game.Advance(game.FrameSeconds * dice.OneOf(0, 0, 1, 1, 2, 5, 12));

    private Control? Choose(List<Control> controls)
    {
        // Doing nothing is a choice too, or the only control in reach would be tapped however unwelcome it is.
        Dictionary<string, int> alike = controls.CountBy(control => control.Path).ToDictionary();
        Control? chosen = dice.Weighted<Control?>([null, .. controls], control => control is null
            ? Wary * 5
            : Liking(control) / alike[control.Path] / Math.Sqrt(1 + tries.GetValueOrDefault(control.Path)));
        if (chosen is not null)
        {
            tries[chosen.Path] = tries.GetValueOrDefault(chosen.Path) + 1;
        }

        return chosen;
    }

    private double Liking(Control control) => Mood switch
    {
        Mood.Careless => 1,
        _ when control.IsAnyOf("Close advert") => Wary,
        Mood.Browsing when control.IsAnyOf("PLAY", "ARENA") || control.Button.Name.EndsWith(" tab") => Wary * 8,
        Mood.Browsing => 1,
        _ when control.IsAnyOf("Battle tab", Mood == Mood.Running ? "PLAY" : "ARENA") => Keen,
        _ when control.IsAnyOf("icons/pause", "icons/home", "icons/fps", "icons/arrow-up", "Home", "Yes", "Leave") => Wary,
        _ => 1,
    };
}
