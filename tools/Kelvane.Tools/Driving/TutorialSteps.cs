using Marvek.Kelvane.Game.Meta.Tutorial;

namespace Marvek.Kelvane.Tools.Driving;

/// <summary>Follows the lobby tutorial as a player does, by tapping where the hand points.</summary>
public static class TutorialSteps
{
    /// <summary>Long enough for a crate to open, too.</summary>
    private const float SettleSeconds = 1.5f;

    /// <summary>The step whose mask is up; null when none is.</summary>
    public static int? TutorialMask(this GameDriver game) => TutorialManager.Instance.DictUiTutorial
        .Where(mask => mask.Value.IsShow).Select(mask => (int?)mask.Key).SingleOrDefault();

    /// <summary>The control that the mask points at.</summary>
    public static Element? TutorialTarget(this GameDriver game) => game.TutorialMask() is { } step
        ? TutorialManager.Instance.DictUiTutorial[step].Owner.Children.OfType<Spotlight>().Single().Target
        : null;

    /// <summary>Starts as a player who has played the first run, with the tutorial as far as the save has it.</summary>
    public static void OpenTutorial(this GameDriver game)
    {
        YennorDataManager.Instance.SetIsFirstTimeChapterPlayed(true);
        PlayerDataManager.Instance.SetFirstTimeLobby();
        game.PassSplash();
        game.Advance(SettleSeconds);
    }

    /// <summary>Taps the control that is pointed at, or dismisses the opened crate, which has no mask.</summary>
    public static void FollowTutorial(this GameDriver game)
    {
        game.Tap(game.TutorialTarget() ?? GameManager.Instance.UiController.UiYennorShop.UiOpenCrate.OpenOneCrate.BtnClose);
        game.Advance(SettleSeconds);
    }
}
