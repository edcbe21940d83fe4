using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Game.Run.Floor;

/// <summary>A bush on the floor, which turns translucent while the player stands in it.</summary>
public sealed class CampaignBush(SpriteRenderer visual, int variant)
{
    private const float Reach = 1.3f;
    private const float EnteredAlpha = 0.35f;
    private const int CellsPerSide = 10;
    private const int Variants = 12;

    /// <summary>How much of its cell a bush may stand in; the rest keeps neighbours apart.</summary>
    private const float CellShare = 0.7f;

    /// <summary>Cells planted to each side of the floor's middle: a shift step, and the widest view beyond it.</summary>
    private const int CellsOut = 14;

    /// <summary>Plants one bush in each cell of a grid, in a pattern that repeats with the floor's shift step.</summary>
    public static List<CampaignBush> Plant(SceneObject platform, Sprite sprite)
    {
        // A pattern of its own, so that building the floor takes nothing from the game's random source.
        var pattern = new Random(7);
        (Vector3 Offset, int Variant)[] cells = [.. Enumerable.Range(0, CellsPerSide * CellsPerSide)
            .Select(_ => (new Vector3(pattern.NextSingle(), 0f, pattern.NextSingle()) * CellShare, pattern.Next(Variants)))];
        List<CampaignBush> bushes = [];
        for (int z = -CellsOut; z < CellsOut; z++)
        {
            for (int x = -CellsOut; x < CellsOut; x++)
            {
                (Vector3 offset, int variant) = cells[Wrap(z) * CellsPerSide + Wrap(x)];
                SceneObject bush = platform.AddChild("Bush");
                bush.LocalPosition = (new Vector3(x, 0f, z) + offset) * (EnvironmentController.ShiftStep / CellsPerSide);
                bushes.Add(new(bush.Add(new SpriteRenderer(sprite) { Layer = SortLayer.Ground, Order = 1 }), variant));
            }
        }

        return bushes;

        static int Wrap(int cell) => (cell % CellsPerSide + CellsPerSide) % CellsPerSide;
    }

    public void Init(ChapterThemeData theme)
    {
        visual.Sprite = theme.Bushes[variant % theme.Bushes.Count];
        visual.FlipX = variant % 2 == 1;
        visual.Color = theme.BushColor;
    }

    /// <summary>Takes the player's place in the floor's own space.</summary>
    public void SeeThroughNear(Vector3 player)
    {
        bool isEntered = Vector3.DistanceSquared(player, visual.Owner.LocalPosition) < Reach * Reach;
        visual.Color = visual.Color.WithAlpha(isEntered ? EnteredAlpha : 1f);
    }
}
