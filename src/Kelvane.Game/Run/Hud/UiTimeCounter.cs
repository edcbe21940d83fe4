namespace Marvek.Kelvane.Game.Run.Hud;

/// <summary>The run's clock, which shows the boss's name during a fight.</summary>
public sealed class UiTimeCounter(Label txtTimer) : RunScreen
{
    private int? shownSecond;

    /// <summary>Replaces the time until the boss fight is over.</summary>
    public void SetText(string text) => (txtTimer.Text, shownSecond) = (text, null);

    protected override void OnFrame()
    {
        int second = (int)Manager.GameplayTimer.ElapsedTime;
        if (!Manager.GameplayTimer.IsBossFight && second != shownSecond)
        {
            (txtTimer.Text, shownSecond) = (MarvekExtensions.UpdateTimerDisplay(second), second);
        }
    }
}
