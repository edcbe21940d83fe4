namespace Marvek.Kelvane.Game.Run.Data;

/// <summary>The authored chapters: who attacks in each, and how it looks and sounds.</summary>
[DataFile("run/chapters.json")]
public sealed class D_ChapterStorage : IValidated
{
    [AtLeast(1)]
    public required IReadOnlyDictionary<int, EnemyChapterData> DictChapterEnemyData { get; init; }

    public required IReadOnlyDictionary<int, ChapterSetting> DictChapterSetting { get; init; }

    /// <summary>The looks that chapters past the authored ones draw from.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<ChapterSetting> ArrChapterSetting { get; init; }

    /// <summary>The look of a chapter, counted from 0; past the authored ones every call draws anew.</summary>
    public ChapterSetting GetChapterSetting(int level) =>
        DictChapterSetting.GetValueOrDefault(level) ?? ArrChapterSetting[Rng.Range(0, ArrChapterSetting.Count)];

    public void Validate(ContentCheck check)
    {
        check.Require(IsNumbered(DictChapterEnemyData), "the enemy data must be numbered from 0 without gaps");
        check.Require(IsNumbered(DictChapterSetting), "the settings must be numbered from 0 without gaps");
    }

    private static bool IsNumbered<T>(IReadOnlyDictionary<int, T> chapters) =>
        Enumerable.Range(0, chapters.Count).All(chapters.ContainsKey);
}

/// <summary>How a chapter presents itself, in the lobby and in a run.</summary>
[DataTable("run/chapter-settings.json", "chapter setting")]
public sealed class ChapterSetting : DataAsset
{
    /// <summary>The enemy that stands on the lobby's island.</summary>
    public required Rig LobbyModAnimOverrider { get; init; }

    public required int ThemeSongIndex { get; init; }

    public required ChapterThemeData ChapterThemeData { get; init; }
}

/// <summary>A chapter's name, pictures and colours.</summary>
public sealed class ChapterThemeData
{
    public required string MapName { get; init; }

    /// <summary>The lobby's island.</summary>
    public required Sprite IconLobby { get; init; }

    public required Sprite MapTexture { get; init; }

    public required Color LobbyBgColor { get; init; }

    [AtLeast(1)]
    public required IReadOnlyList<Sprite> Bushes { get; init; }

    public Color BushColor { get; init; } = Color.White;
}
