namespace Marvek.Kelvane.Game.Meta.Lobby;

/// <summary>Carries its element across the screen, and brings it back on the left once it has gone out on the right.</summary>
internal sealed class DriftingCloud(float speed) : Behaviour
{
    protected override void OnFrame()
    {
        var cloud = (Element)Owner;
        float edge = (Screen.Width + cloud.Size.X) / 2f;
        float x = cloud.AnchoredPosition.X + speed * Time.Delta;
        cloud.AnchoredPosition = cloud.AnchoredPosition with { X = x > edge ? -edge : x };
    }
}
