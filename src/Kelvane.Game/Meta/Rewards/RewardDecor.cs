using Marvek.Kelvane.Game.Meta.TopBar;

namespace Marvek.Kelvane.Game.Meta.Rewards;

/// <summary>Trimmings that the reward screens share.</summary>
public static class RewardDecor
{
    /// <summary>A loose ring of twinkling stars.</summary>
    public static void Twinkles(this Element parent, Vector2 radii, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = MathF.Tau * (i + 0.3f) / count, reach = i % 2 == 0 ? 1f : 0.86f;
            parent.Image("ui/glint", 44f + 18f * (i % 3))
                .At(MathF.Cos(angle) * radii.X * reach, MathF.Sin(angle) * radii.Y * reach).Pulsing(0.45f, 1f + 0.23f * i);
        }
    }

    /// <summary>The arrow beside a tab's title that leads back to the main lobby.</summary>
    public static KitButton BackButton(this Element page) =>
        page.IconButton("icons/back", size: 104f).At(Anchor.TopLeft, 76f, -TopBarLayout.Height - 85f).Named("Back");
}
