namespace Marvek.Kelvane.Game.Run.Skills.Choice;

/// <summary>Adds the widgets that show a skill to a screen.</summary>
public static class SkillWidgets
{
    public static ItemAcquiredSkill SkillSlot(this Element parent, float size, Color well) =>
        parent.AddChild(new ItemAcquiredSkill(size, well));

    public static SkillStars SkillStars(this Element parent, float starSize) => parent.AddChild(new SkillStars(starSize));
}

/// <summary>A slot that is empty or shows the icon of an owned skill.</summary>
public sealed class ItemAcquiredSkill : Element
{
    private const float IconShare = 0.92f;

    private readonly Image imgIcon;

    public ItemAcquiredSkill(float size, Color well)
        : base("Skill slot")
    {
        this.Sized(size, size).Inset(size, size, well);
        imgIcon = this.EmptyImage(size * IconShare);
    }

    public void Init(PlayerSkill? skill) => imgIcon.Sprite = skill?.Icon;
}

/// <summary>A skill's level as a row of stars, or one great star for the evolution.</summary>
public sealed class SkillStars : Element
{
    private const float MaxStarScale = 1.5f;

    private readonly Element starsHolder;
    private readonly Image starMax;
    private readonly Image[] arrStars;

    public SkillStars(float starSize)
        : base("Stars")
    {
        starsHolder = this.Sized(PlayerSkill.MaxLevel * starSize, starSize).Group("Row");
        arrStars = [.. Enumerable.Range(0, PlayerSkill.MaxLevel)
            .Select(i => starsHolder.EmptyImage(starSize).InRow(i, PlayerSkill.MaxLevel, starSize))];
        starMax = this.Image("icons/star", starSize * MaxStarScale).Pulsing(0.1f);
    }

    public void Show(int litCount, bool isMaxLevel)
    {
        starsHolder.SetActive(!isMaxLevel);
        starMax.SetActive(isMaxLevel);
        for (int i = 0; i < arrStars.Length; i++)
        {
            arrStars[i].Sprite = Assets.Sprite(i < litCount ? "icons/star" : "icons/star-empty");
        }
    }
}
