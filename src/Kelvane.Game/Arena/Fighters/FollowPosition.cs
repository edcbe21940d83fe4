namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>Keeps its object where another one is.</summary>
public sealed class FollowPosition(SceneObject target) : Behaviour
{
    protected override void OnFrame() => Owner.Position = target.Position;
}
