using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Game.Combat.Links;

/// <summary>The sprite that shows an entity, and how it is drawn.</summary>
public record struct EntityLook(
    int SpriteId, SortLayer Layer, float Scale, uint Tint, float Spin, float ShadowWidth, bool PointsForward);

/// <summary>Draws every rune, pick-up, projectile, crate and marker in view, with no scene object for any of them.</summary>
internal sealed class EntityRenderer(EntityStore entities) : Renderer
{
    private const float LargestReach = 4f;

    private readonly EntityQuery visible = entities.Query<EntityLook>();
    private readonly IReadOnlyList<Sprite> sprites = App.Current.Content.Sprites;

    protected override void Draw(WorldPainter painter)
    {
        // What the last run left lying must not show in the lobby or the arena.
        if (App.Find<ICombatRun>() is not { HasPlayer: true })
        {
            return;
        }

        foreach (Entity entity in visible)
        {
            ref EntityTransform transform = ref entities.Get<EntityTransform>(entity);
            if (painter.IsVisible(transform.Position, LargestReach, out _))
            {
                Draw(painter, entity, transform, entities.Get<EntityLook>(entity));
            }
        }
    }

    private void Draw(WorldPainter painter, Entity entity, in EntityTransform transform, in EntityLook look)
    {
        var scale = new Vector2(look.Scale * transform.Scale);
        if (entities.TryGet(entity, out PulseScale pulse))
        {
            scale *= pulse.Value.AsVector2();
        }

        Vector2 direction = Vector2.UnitX;
        if (look.PointsForward)
        {
            // Mirrored when flying left, so that a shark never swims on its back.
            direction = painter.Heading(transform.Forward);
            scale.Y = MathF.CopySign(scale.Y, direction.X);
        }
        else if (look.Spin != 0f)
        {
            (direction.Y, direction.X) =
                MathF.SinCos(float.DegreesToRadians((float)(look.Spin * Time.Now % 360.0)) + entity.Index);
        }
        else if (entities.TryGet(entity, out SpinnerData spinner))
        {
            direction = painter.Heading(Vector3.Transform(Vector3.UnitX, spinner.spinnerVisual));
        }

        uint tint = entities.TryGet(entity, out BaseColor color) ? color.Value.Pack() : look.Tint;
        painter.Draw(sprites[look.SpriteId], transform.Position, scale, direction, tint, look.Layer);
        if (look.ShadowWidth > 0f)
        {
            painter.DrawShadow(transform.Position, look.ShadowWidth * transform.Scale);
        }
    }
}
