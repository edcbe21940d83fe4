/*
 * Draws the bar over a fighter's head and holds the labels and the crown that go with it. The fill
 * is kept as a start, a target and a start time: SetPoint only sets a new target, and Draw asks
 * FillAmount for the share that the clock gives at that moment. The alpha of the bar's own colour
 * serves as the opacity of the labels too, so a change of colour and a change of opacity do not
 * undo each other.
 */
using Marvek.Kelvane.Game.Arena.Bushes;

namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>The name, the points, the bar and the leader's crown over a fighter's head.</summary>
public sealed class StatsBar : Renderer, IBushVisual
{
    private const float MinHeight = 1.65f, MaxHeight = 5.3f, FillSeconds = 0.1f, LowShare = 0.3f;
    private const float NameRise = 0.88f, CrownRise = 1.9f, CrownScale = 0.62f;

    // The bar keeps its size on screen, like the texts, so these are screen units.
    private static readonly Rect Track = new(-68f, -15f, 68f, 15f);

    private readonly Sprite barSprite = Assets.Sprite("arena/bar");
    private readonly Sprite fillSprite = Assets.Sprite("arena/bar-fill");
    private readonly WorldLabel txtPoint;
    private readonly WorldLabel txtName;
    private readonly SpriteRenderer crown;
    /// <summary>
    /// Start and target are equal, so the bar is full and still until the first SetPoint.
    /// </summary>
    private (float From, float To, double Since) fill = (1f, 1f, 0.0);

    public StatsBar(SceneObject holder)
    {
        Layer = SortLayer.Overlay;
        Order = -1;
        txtPoint = holder.Add(new WorldLabel { FontSize = Theme.SmallSize });
        txtName = holder.AddPoint("Name", Vector2.UnitY * NameRise).Add(new WorldLabel());
        crown = holder.AddPoint("Crown", Vector2.UnitY * CrownRise, CrownScale)
            .Add(new SpriteRenderer(Assets.Sprite("icons/crown")) { Layer = SortLayer.Overlay, Enabled = false });
        holder.LocalPosition = Vector3.UnitY * MinHeight;
    }

    public bool HasCrown => crown.Enabled;

    /// <summary>
    /// From 1 to 0.5, the share is 0.75 after 0.05 seconds; the cap at 1 holds it on the target
    /// from 0.1 seconds on.
    /// </summary>
    private float FillAmount => float.Lerp(fill.From, fill.To, Math.Min(1f, (float)(Time.Now - fill.Since) / FillSeconds));

    public void SetPoint(int point, int maxPoint)
    {
        txtPoint.SetNumber(point);
        // FillAmount is read before the tuple is replaced, so a change during a slide goes on from
        // the share now shown instead of jumping. A maximum below 1 counts as 1, which avoids
        // dividing by zero.
        fill = (FillAmount, Math.Clamp((float)point / Math.Max(maxPoint, 1), 0f, 1f), Time.Now);
    }

    public void SetName(string name) => txtName.SetText(name);

    public void ChangeColor(Color color) => txtName.Color = txtPoint.Color = color.WithAlpha(Color.A);

    public void ToggleStatbar(bool isShown) => Owner.SetActive(isShown);

    public void ToggleCrown(bool isShown) => crown.Enabled = isShown;

    /// <param name="percent">How far the fighter has grown, from 0 to 1.</param>
    public void UpdateScaleAndPos(float percent) =>
        Owner.LocalPosition = Vector3.UnitY * float.Lerp(MinHeight, MaxHeight, percent);

    public void SetAlpha(float alpha)
    {
        Color = crown.Color = Color.White.WithAlpha(alpha);
        // Must follow the line above, since ChangeColor takes its alpha from Color; the label's
        // own colour is handed back so that only the opacity changes.
        ChangeColor(txtName.Color);
    }

    protected override void Draw(WorldPainter painter)
    {
        if (!painter.IsVisible(Owner.Position, Track.Width / painter.Zoom, out Vector2 screen))
        {
            return;
        }

        float amount = FillAmount;
        Matrix3x2 place = Matrix3x2.CreateTranslation(screen);
        Color tint = amount < LowShare ? Theme.Red : Theme.Green;
        painter.List.BeginGroup(Layer, Order, screen.Y);
        painter.List.Add(barSprite, Rect.Unit, Track, place, Color.Pack(), 1f);
        var filled = new Rect(Track.Min, Track.At(new Vector2(amount, 1f)));
        // Picture and track are cut to the same share, so the fill is cropped and not squeezed: at
        // 0.25 the left quarter of the picture covers 34 of the track's 136 units, in red because
        // 0.25 is under LowShare.
        painter.List.Add(fillSprite, new Rect(0f, 0f, amount, 1f), filled, place, (tint * Color).Pack(), 1f);
    }
}
