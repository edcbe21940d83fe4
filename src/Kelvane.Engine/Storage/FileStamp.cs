namespace Marvek.Kelvane.Engine.Storage;

/// <summary>What tells a changed file without reading it: its size, and when it was last written.</summary>
public readonly record struct FileStamp(long Size, DateTime LastWrite);
