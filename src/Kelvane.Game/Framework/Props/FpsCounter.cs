/*
 * OnFrame adds up frames and their time until RefreshTime is reached, then shows their quotient
 * and starts over.
 */
namespace Marvek.Kelvane.Game.Framework.Props;

/// <summary>Shows the frame rate, averaged over a short time.</summary>
public sealed class FpsCounter(Label label) : Behaviour
{
    private int frames;
    private float elapsed;

    public float RefreshTime { get; init; } = 0.5f;

    protected override void OnFrame()
    {
        if (elapsed < RefreshTime)
        {
            elapsed += Time.Delta;
            frames++;
            return;
        }

        // 30 frames in 0.5 seconds show as 60; the frame that writes the text is not counted.
        label.Text = $"{frames / elapsed:0}";
        (frames, elapsed) = (0, 0f);
    }
}
