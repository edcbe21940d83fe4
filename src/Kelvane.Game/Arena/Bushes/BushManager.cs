using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Bushes;

/// <summary>All the bushes of the arena.</summary>
public sealed class BushManager(Bush[] arrBushes)
{
    /// <summary>How often the pattern repeats along each axis; enough that the player never sees its end.</summary>
    public const int Repeats = 3;

    public IReadOnlyList<Bush> ArrBushes => arrBushes;

    /// <summary>The shortest equivalent of an offset on a plane that repeats.</summary>
    public static Vector2 Wrap(Vector2 offset, float period) => offset - Vector2.Round(offset / period) * period;

    public void Init() => Array.ForEach(arrBushes, bush => bush.Init());

    public void RandomAllColor() => Array.ForEach(arrBushes, bush => bush.RandomColor());

    public void ChangeAllColor(Color color) => Array.ForEach(arrBushes, bush => bush.ChangeColor(color));

    public void ChangeAllPlants(Sprite plant)
    {
        foreach (Bush bush in arrBushes.Where(bush => bush.IsColor))
        {
            bush.Visual.Sprite = plant;
        }
    }

    /// <summary>Brings the bushes that the ground has left behind round to its front, so none in view ever changes.</summary>
    public void WrapAround(Vector3 ground)
    {
        foreach (Bush bush in arrBushes)
        {
            Vector2 offset = (bush.Owner.Position - ground).AsVector2();
            bush.Owner.Position = ground + new Vector3(Wrap(offset, ArenaMap.Stride * Repeats), 0f);
        }
    }
}
