namespace Marvek.Kelvane.Game.Framework.Props;

/// <summary>Keeps its object facing the way the camera rig faces, however its parents turn.</summary>
public sealed class LookAtCamera : Behaviour
{
    protected override void OnFrame() => Owner.Forward = GameManager.Instance.MainCamera.Owner.Forward;
}
