/*
 * Holds the version constants; GameService sends VersionCode to analytics as text.
 */
namespace Marvek.Kelvane.Game.Services;

/// <summary>The build's constants.</summary>
public static class DravoConfig
{
    public const string VersionName = "1.0.17";
    public const int VersionCode = 200017;
}
