namespace Marvek.Kelvane.Engine.Platform;

/// <summary>Tells whether the outside services can be reached.</summary>
public interface INetwork
{
    bool IsReachable { get; }
}
