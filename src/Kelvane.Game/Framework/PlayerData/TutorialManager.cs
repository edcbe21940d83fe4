using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game.Framework.Shell;

namespace Marvek.Kelvane.Game.Framework.PlayerData;

/// <summary>How far the lobby tutorial has come, and the mask of each of its steps.</summary>
public sealed class TutorialManager
{
    private const string AllDoneKey = "_IS_ALL_TUTORIAL_DONE";

    public static TutorialManager Instance => App.Get<TutorialManager>();

    public IReadOnlyDictionary<int, UiTutorialMask> DictUiTutorial { get; init; } = new Dictionary<int, UiTutorialMask>();

    /// <summary>Makes this the instance.</summary>
    public void Init() => App.Publish(this);

    public bool GetIsTutorialDone() => Preferences.GetBool(AllDoneKey);

    public void SetIsTutorialDone() => Preferences.SetBool(AllDoneKey, true);

    public bool GetIsStepTutorialDone(int step) => Preferences.GetBool(StepKey(step));

    public void SetIsStepTutorialDone(int step) => Preferences.SetBool(StepKey(step), true);

    /// <summary>Marks a step of the running tutorial as done; false when it was done already or the tutorial is over.</summary>
    public bool CompleteStep(int step)
    {
        if (GetIsTutorialDone() || GetIsStepTutorialDone(step))
        {
            return false;
        }

        SetIsStepTutorialDone(step);
        return true;
    }

    /// <summary>Shows a step's mask in place of any other, unless the tutorial is over.</summary>
    public void ShowMask(int step)
    {
        if (GetIsTutorialDone())
        {
            return;
        }

        foreach ((int maskStep, UiTutorialMask mask) in DictUiTutorial)
        {
            mask.Show(maskStep == step);
        }
    }

    public void CloseMask(int step) => DictUiTutorial.GetValueOrDefault(step)?.OnBackPressed();

    private static string StepKey(int step) => $"_IS_STEP_TUTORIAL_DONE_{step}";
}
