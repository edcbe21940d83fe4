using System.Reflection;
using System.Runtime.CompilerServices;
using Marvek.Kelvane.Engine;
using Marvek.Kelvane.Game;

namespace Marvek.Kelvane.Desktop.Hosting;

/// <summary>Compiles the game's code in the background, so that the first use of a screen or a skill costs no frame.</summary>
internal static class WarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start() =>
        new Thread(Compile) { Name = "Warm-up", IsBackground = true, Priority = ThreadPriority.Lowest }.Start();

    private static void Compile()
    {
        IEnumerable<MethodBase> methods = new[] { typeof(App), typeof(KelvaneGame) }
            .SelectMany(anchor => anchor.Assembly.GetTypes())
            .Where(type => !type.IsSubclassOf(typeof(Delegate)))
            .SelectMany(type => type.GetMembers(Declared).OfType<MethodBase>());
        foreach (MethodBase method in methods.Where(method => !method.IsAbstract && !method.ContainsGenericParameters))
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
