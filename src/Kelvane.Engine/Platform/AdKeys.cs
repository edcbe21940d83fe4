namespace Marvek.Kelvane.Engine.Platform;

/// <summary>The settings by which the advert services know this game.</summary>
public sealed record AdKeys(string AppKey, string BannerUnitId, string AppOpenUnitId);
