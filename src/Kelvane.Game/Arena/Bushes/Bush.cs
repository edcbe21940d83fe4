using Marvek.Kelvane.Engine.Physics;
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Bushes;

/// <summary>Cover that hides the fighters in it, and turns clear for the player who stands there.</summary>
public sealed class Bush(D_Bush data, SpriteRenderer visual, TypeBush? typeBush) : Behaviour, ITriggerListener
{
    /// <summary>Among the pick-ups: over the runes and under the items.</summary>
    public const int DrawOrder = 1;

    private const float ClearAlpha = 0.25f;

    /// <summary>Whether it is a plant, which takes its map's look, and not a thing of some kind.</summary>
    public bool IsColor => typeBush is null;

    public SpriteRenderer Visual => visual;

    public void Init()
    {
        if (typeBush is { } kind)
        {
            visual.Sprite = data.GetRandomSprite(kind);
        }
        else
        {
            RandomColor();
        }
    }

    public void RandomColor() => ChangeColor(data.GetRandomColor());

    public void ChangeColor(Color color) => visual.Color = color;

    public void ToggleBushAlpha(bool isBush) => visual.Color = visual.Color.WithAlpha(isBush ? ClearAlpha : 1f);

    public void OnTriggerEnter(Collider2D other)
    {
        if (FighterOf(other) is { BushEventTrigger.IsBushed: false } fighter)
        {
            fighter.BushEventTrigger.EnterBush(this);
            ShowInsideTo(fighter, true);
        }
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (FighterOf(other) is { BushEventTrigger.IsBushed: true } fighter)
        {
            fighter.BushEventTrigger.ExitBush();
            ShowInsideTo(fighter, false);
        }
    }

    private static CombatController? FighterOf(Collider2D body) =>
        ArenaGameplayManager.Instance.CombatManager.DictCombatController.GetValueOrDefault(body);

    private void ShowInsideTo(CombatController fighter, bool isInside)
    {
        if (fighter.IsPlayer)
        {
            ToggleBushAlpha(isInside);
        }
    }
}
