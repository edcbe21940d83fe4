namespace Marvek.Kelvane.Tools.Driving;

/// <summary>The game did not let a driver do what a player would have done.</summary>
public sealed class DriverException(string message) : Exception(message);
