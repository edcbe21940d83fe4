using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Tests.Desktop;

/// <summary>A warm-up that fails or falls short would show only as hitches in the real game.</summary>
public sealed class WarmUpTests
{
    [Fact]
    public void ItCompilesTheWholeGameAndReachesGenericCodeInTheFormsThatAreUsed()
    {
        WarmUp.Compile();

        Assert.Contains(
            WarmUp.Methods(), method => method.DeclaringType == typeof(ComponentStore<RocketTag>) && method.IsVirtual);
    }
}
