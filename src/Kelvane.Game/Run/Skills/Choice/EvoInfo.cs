namespace Marvek.Kelvane.Game.Run.Skills.Choice;

/// <summary>The tag under a passive skill's card that shows which skills it lets evolve.</summary>
public sealed class EvoInfo : Element
{
    public const float Height = 84f;

    private const int MostIcons = 2;
    private const float IconSize = 64f, CaptionWidth = 146f, Padding = 14f;

    private readonly Image[] arrImgEvo;

    public EvoInfo()
        : base("Evolution hints")
    {
        this.Box(0f, 0f, Theme.Indigo).Stretch();
        this.Text("Evolves", Theme.SmallSize).Tinted(Theme.PaleYellow).At(Anchor.Left, Padding + CaptionWidth / 2f, 0f);
        arrImgEvo = [.. Enumerable.Range(0, MostIcons)
            .Select(i => this.EmptyImage(IconSize).At(Anchor.Left, Padding + CaptionWidth + (i + 0.5f) * IconSize, 0f))];
    }

    /// <summary>Shows the icons, or hides the tag when there are none.</summary>
    public void Init(IReadOnlyList<Sprite> icons)
    {
        SetActive(icons.Count > 0);
        this.Sized(2f * Padding + CaptionWidth + Math.Min(icons.Count, MostIcons) * IconSize, Height);
        for (int i = 0; i < arrImgEvo.Length; i++)
        {
            arrImgEvo[i].Sprite = icons.ElementAtOrDefault(i);
        }
    }
}
