using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;

namespace Marvek.Kelvane.Engine.Platform;

/// <summary>The game's own material for adverts, which a service shows when it has nothing to sell.</summary>
[DataFile("services/tips.json")]
public sealed class PlayingTips
{
    public required Sprite Logo { get; init; }

    [AtLeast(1)]
    public required IReadOnlyList<PlayingTip> Tips { get; init; }
}

/// <summary>One piece of advice, with the pictures that go with it.</summary>
public sealed class PlayingTip
{
    public required string Title { get; init; }

    public required string Text { get; init; }

    /// <summary>The advice in one line, for banners.</summary>
    public required string Brief { get; init; }

    public required Color Color { get; init; }

    public required Sprite Art { get; init; }

    /// <summary>Smaller pictures that float round the main one.</summary>
    [AtLeast(1)]
    public required IReadOnlyList<Sprite> Extras { get; init; }
}
