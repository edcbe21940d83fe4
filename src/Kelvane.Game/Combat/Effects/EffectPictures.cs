namespace Marvek.Kelvane.Game.Combat.Effects;

/// <summary>A sprite that an effect grows or moves, then fades. Lengths are world units before the effect's scale.</summary>
public sealed class PictureStyle
{
    public required Sprite Sprite { get; init; }
    public Color Color { get; init; } = Color.White;

    /// <summary>Seconds from the start of the effect until the picture shows.</summary>
    public float Delay { get; init; }

    public required float Seconds { get; init; }

    /// <summary>Seconds in which it goes from its first size and place to its last.</summary>
    public required float MoveSeconds { get; init; }

    public required float Width { get; init; }
    public float? StartWidth { get; init; }

    /// <summary>Where it starts, with y up the screen; x runs forward for a picture that points that way.</summary>
    public Vector2 From { get; init; }

    public Vector2? To { get; init; }
    public bool PointsForward { get; init; }

    /// <summary>Shoots up out of the floor and thins away.</summary>
    public bool Rises { get; init; }

    /// <summary>Flips from side to side, as a bolt does.</summary>
    public bool Flickers { get; init; }

    /// <summary>Lies under the actors.</summary>
    public bool IsOnFloor { get; init; }
}

/// <summary>Draws the pictures of an effect by the time since it was spawned.</summary>
internal sealed class EffectPictures(IReadOnlyList<PictureStyle> pictures) : Renderer
{
    private const float FadeShare = 0.35f, FlickerSeconds = 0.05f;

    private double start;

    protected override void OnActivated() => start = Time.Now;

    protected override void Draw(WorldPainter painter)
    {
        for (int i = 0; i < pictures.Count; i++)
        {
            float age = (float)(Time.Now - start) - pictures[i].Delay;
            if (age >= 0f && age < pictures[i].Seconds)
            {
                Draw(painter, pictures[i], age);
            }
        }
    }

    private void Draw(WorldPainter painter, PictureStyle picture, float age)
    {
        float progress = Math.Min(age / picture.MoveSeconds, 1f), eased = Ease.OutQuad.At(progress);
        float strength = Math.Min((1f - age / picture.Seconds) / FadeShare, 1f);
        float size = Owner.LocalScale.X, perWidth = size * Sprite.UnitsPerWorldUnit / picture.Sprite.Size.X;
        var scale = new Vector2(perWidth * float.Lerp(picture.StartWidth ?? picture.Width, picture.Width, eased));
        if (picture.Rises)
        {
            scale = new Vector2(scale.X * (1f + strength) / 2f, perWidth * picture.Width * Ease.OutBack.At(progress));
        }

        if (picture.Flickers && (int)(age / FlickerSeconds) % 2 == 1)
        {
            scale.X = -scale.X;
        }

        Vector2 direction = picture.PointsForward ? painter.Heading(Owner.Forward) : Vector2.UnitX;
        Vector2 offset = size * Vector2.Lerp(picture.From, picture.To ?? picture.From, eased);
        Vector3 position = Owner.Position + (offset.X * direction + offset.Y * Vector2.UnitY).ToVectorXZ();
        SortLayer layer = picture.IsOnFloor ? SortLayer.Shadow : Layer;
        painter.Draw(picture.Sprite, position, scale, direction, picture.Color.Faded(strength).Pack(), layer, Order);
    }
}
