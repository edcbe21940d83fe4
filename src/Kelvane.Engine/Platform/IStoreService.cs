namespace Marvek.Kelvane.Engine.Platform;

/// <summary>The store that the game came from. Callbacks get an error code, or null when all went well.</summary>
public interface IStoreService
{
    void RequestReview(Action<string?> done);

    /// <summary>Runs the review flow that was requested, and answers when the player has left it.</summary>
    void LaunchReview(Action<string?> done);

    void OpenStorePage();
}
