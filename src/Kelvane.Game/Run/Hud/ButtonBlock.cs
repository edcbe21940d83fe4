namespace Marvek.Kelvane.Game.Run.Hud;

/// <summary>Keeps a button out of use for five seconds, under a cover that counts them down.</summary>
public sealed class ButtonBlock(Button button, Image cover, Label seconds) : Behaviour
{
    private const float BlockSeconds = 5f;

    private float left;
    private int shown = -1;

    /// <summary>Starts the block; one that is running is not prolonged.</summary>
    public void Begin()
    {
        if (left <= 0f)
        {
            SetLeft(BlockSeconds);
        }
    }

    protected override void OnFrame() => SetLeft(Math.Max(0f, left - Time.Delta));

    private void SetLeft(float value)
    {
        left = value;
        button.Interactable = left == 0f;
        cover.SetActive(left > 0f);
        cover.FillAmount = left / BlockSeconds;
        int whole = (int)MathF.Ceiling(left) - 1;
        if (whole != shown)
        {
            shown = whole;
            seconds.Text = $"{whole}";
        }
    }
}
