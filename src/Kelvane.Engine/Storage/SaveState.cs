namespace Marvek.Kelvane.Engine.Storage;

/// <summary>Everything that is saved. Values are immutable, so a shallow copy is a snapshot.</summary>
internal sealed class SaveState
{
    /// <summary>Each value is an int, a float or a string.</summary>
    public Dictionary<string, object> Preferences { get; private init; } = [];

    /// <summary>Each value is a record as UTF-8 JSON.</summary>
    public Dictionary<string, byte[]> Records { get; private init; } = [];

    public SaveState Snapshot() => new() { Preferences = new(Preferences), Records = new(Records) };
}
