namespace Marvek.Kelvane.Game.Arena.Bushes;

/// <summary>A part of a fighter that fades while the fighter is in a bush.</summary>
public interface IBushVisual
{
    void SetAlpha(float alpha);
}

/// <summary>The figure of a fighter or a companion, as something that a bush can hide.</summary>
public sealed class ArenaVisual(Renderer figure) : IBushVisual
{
    public void SetAlpha(float alpha) => figure.Color = figure.Color.WithAlpha(alpha);
}
