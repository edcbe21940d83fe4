namespace Marvek.Kelvane.Engine.Storage;

/// <summary>Brings a commit forward, for changes that must not wait for the usual gathering.</summary>
public static class Commits
{
    /// <summary>Commits everything that has changed as this frame ends, not after the usual delay.</summary>
    /// <remarks>
    /// For a change that a crash a moment later must not undo. Call it once the change is made; what the rest of the frame
    /// changes goes into the same commit.
    /// </remarks>
    public static void AtEndOfFrame() => App.Get<SaveStore>().CommitThisFrame();
}
