/*
 * Runs the arena of a boss fight as one pooled object. Build lays out the posts, the floor shade
 * and the dust emitter; each activation then raises the posts and darkens the floor, and Despawn
 * reverses both before handing the object back to the pool. The posts are only a picture here:
 * bodies are kept inside by passing their positions through Confine.
 */
using Marvek.Kelvane.Game.Run.Effects;

namespace Marvek.Kelvane.Game.Run.Floor;

/// <summary>The square of posts that rises around the player for a boss fight and lets nobody out.</summary>
public sealed class BossColosseum(IReadOnlyList<SceneObject> arrBounds, SpriteRenderer floor, ParticleEmitter dust) : Behaviour
{
    /// <summary>From the middle to each wall.</summary>
    public const float Radius = 12f;

    private const int PostsPerSide = 19;
    private const float WallThickness = 0.5f;
    private const float RiseSeconds = 0.35f;
    private const float RippleSeconds = 0.7f;
    private const float SinkSeconds = 0.5f;
    private const float ParkSeconds = 1f;
    private const float FloorShade = 0.16f;

    /// <summary>
    /// Zero width and height hide a post.
    /// </summary>
    private static readonly Vector3 Sunk = Vector3.UnitZ;

    public static Template<BossColosseum> Template { get; } = new("Colosseum", Build);

    /// <summary>The nearest point at which a body of some radius is clear of the walls.</summary>
    public Vector3 Confine(Vector3 point, float bodyRadius)
    {
        // A body of radius 1 gets 12 - 0.5 - 1 = 10.5 each way. The reach on Y is 0, so the result
        // takes the arena's height. The box follows the world axes and so fits only an unrotated
        // arena.
        Vector3 reach = new Vector3(1f, 0f, 1f) * (Radius - WallThickness - bodyRadius);
        return Vector3.Clamp(point, Owner.Position - reach, Owner.Position + reach);
    }

    public void Despawn()
    {
        foreach (SceneObject post in arrBounds)
        {
            // A post may still be rising, and that tween would work against the sinking one.
            post.StopTweens();
            post.TweenScale(Sunk, SinkSeconds).Eased(Ease.InQuad);
        }

        ShadeFloor(0f, SinkSeconds);
        // Parking must wait at least as long as the sinking, or the posts would vanish halfway.
        Delay(ParkSeconds, () => SimplePool.Despawn(Owner));
    }

    // The posts shoot up in two ripples, from the middle of the far wall round to the middle of the near one.
    protected override void OnActivated()
    {
        foreach (SceneObject post in arrBounds)
        {
            // The angle from the far wall sets the delay: 0 at its middle, 0.35 seconds at a side
            // wall's middle and 0.7 at the near one's.
            float delay = MathF.Abs(MathF.Atan2(post.LocalPosition.X, post.LocalPosition.Z)) / MathF.PI * RippleSeconds;
            post.LocalScale = Sunk;
            post.TweenScale(Vector3.One, RiseSeconds).Eased(Ease.OutBack).After(delay);
            Delay(delay, () => dust.Emit(post.Position, 2));
        }

        ShadeFloor(FloorShade, RippleSeconds);
    }

    private static BossColosseum Build(SceneObject root)
    {
        List<SceneObject> posts = [];
        for (int i = 0; i < 4 * PostsPerSide; i++)
        {
            // Each side stops one step short of its end corner, at about 10.74, because the next
            // side starts there; no corner post is doubled.
            var alongFarWall = new Vector3(float.Lerp(-Radius, Radius, i % PostsPerSide / (float)PostsPerSide), 0f, Radius);
            SceneObject post = root.AddChild("Post");
            post.LocalPosition = Vector3.Transform(alongFarWall, Geometry.Yaw(i / PostsPerSide * 90f));
            post.Add(new SpriteRenderer(Assets.Sprite("colosseum/post"))
            {
                Order = post.LocalPosition.Z < WallThickness - Radius ? ActorOrder.Hero : ActorOrder.FarWall,
                ShadowWidth = 1.6f,
            });
            posts.Add(post);
        }

        Sprite solid = Assets.Sprite("ui/solid");
        SpriteRenderer floor = root.AddChild("Shade").Add(new SpriteRenderer(solid)
        {
            Layer = SortLayer.Ground,
            Order = 2,
            Color = Theme.Ink.WithAlpha(0f),
        });
        // Stretches the sprite to the arena's full width of 24 world units, whatever its pixel
        // size.
        floor.Owner.LocalScale = new Vector3(2f * Radius * Sprite.UnitsPerWorldUnit / solid.Size.X);
        return root.Add(new BossColosseum(posts, floor, BossEffects.AddWallDust(root)));
    }

    private void ShadeFloor(float alpha, float seconds) =>
        Owner.Tween(floor.Color.A, alpha, seconds, value => floor.Color = floor.Color.WithAlpha(value));
}
