using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Tests.Tools;

/// <summary>How the damage numbers of the picture lie over the hero and the bars under him.</summary>
/// <param name="Bright">Pieces of numbers on him that are more than a faint trace, which hide him.</param>
internal sealed record HeroCover(int Faint, int Bright, int Elsewhere)
{
    private const uint FaintAlpha = 64;

    /// <summary>The cover of the picture as it stands; nothing when no hero is out.</summary>
    public static HeroCover Of(GameDriver game)
    {
        if (App.Find<YennorGameplayManager>() is not { Player: not null } run)
        {
            return new HeroCover(0, 0, 0);
        }

        Rect[] hero =
        [
            .. Drawn(game)
                .Where(quad => game.App.Content.Sprites[quad.SpriteId].Name.StartsWith("hero/hero#", StringComparison.Ordinal))
                .Select(quad => quad.Bounds),
            .. DrawnBy(game, run.Player.UiStatBar.Pin.SetActive).Select(quad => quad.Bounds),
        ];
        Quad[] numbers = DrawnBy(game, isOn => run.DmgNumber.Enabled = isOn);
        Quad[] onHero = [.. numbers.Where(piece => hero.Any(part => part.Overlaps(piece.Bounds)))];
        int bright = onHero.Count(piece => piece.Color >> 24 > FaintAlpha);
        return new HeroCover(onHero.Length - bright, bright, numbers.Length - onHero.Length);
    }

    public static HeroCover operator +(HeroCover a, HeroCover b) =>
        new(a.Faint + b.Faint, a.Bright + b.Bright, a.Elsewhere + b.Elsewhere);

    private static Quad[] Drawn(GameDriver game) => game.Draw().Quads.ToArray();

    // What one part of the picture adds to it.
    private static Quad[] DrawnBy(GameDriver game, Action<bool> show)
    {
        Quad[] with = Drawn(game);
        show(false);
        HashSet<Quad> without = [.. Drawn(game)];
        show(true);
        return [.. with.Where(quad => !without.Contains(quad))];
    }
}
