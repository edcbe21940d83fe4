using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Components;

namespace Marvek.Kelvane.Tests.Desktop;

/// <summary>The warm-up runs on a thread of its own in the real game, where a fault in it would end the process.</summary>
public sealed class WarmUpTests
{
    [Fact]
    public void ItCompilesTheWholeGameAndReachesGenericCodeInTheFormsThatAreUsed()
    {
        WarmUp.Compile();

        Assert.Contains(WarmUp.Methods(), method => method.DeclaringType == typeof(ComponentStore<RocketTag>) && method.IsVirtual);
    }
}
