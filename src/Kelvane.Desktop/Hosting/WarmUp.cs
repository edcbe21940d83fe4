using System.Reflection;
using System.Runtime.CompilerServices;
using Marvek.Kelvane.Engine;
using Marvek.Kelvane.Game;
using Marvek.Kelvane.LocalServices;

namespace Marvek.Kelvane.Desktop.Hosting;

/// <summary>Compiles the game's code in the background, so that the first use of a screen or a skill costs no frame.</summary>
internal static class WarmUp
{
    /// <summary>How many calls deep generic code is followed. Beyond that lie mostly paths that the game never takes.</summary>
    private const int GenericDepth = 4;

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start() =>
        new Thread(Compile) { Name = "Warm-up", IsBackground = true, Priority = ThreadPriority.Lowest }.Start();

    /// <summary>The game's own methods, and then the generic ones in the forms in which it calls them.</summary>
    internal static IEnumerable<MethodBase> Methods()
    {
        HashSet<MethodBase> seen = [];
        IEnumerable<MethodBase> found = new[] { typeof(App), typeof(KelvaneGame), typeof(LocalPlatform), typeof(WarmUp) }
            .SelectMany(anchor => anchor.Assembly.GetTypes())
            .SelectMany(MethodsOf);
        for (int depth = 0; depth <= GenericDepth; depth++)
        {
            MethodBase[] fresh = [.. found.Where(method => HasCode(method) && seen.Add(method))];
            foreach (MethodBase method in fresh)
            {
                yield return method;
            }

            found = fresh.SelectMany(CalledMethods.Of).Where(method => TypeArguments(method).Any()).SelectMany(WithOverrides);
        }
    }

    internal static void Compile()
    {
        foreach (MethodBase method in Methods())
        {
            // A virtual method is passed over until it has an entry point.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. TypeArguments(method).Select(type => type.TypeHandle)]);
        }
    }

    private static IEnumerable<MethodBase> MethodsOf(Type type) => type.GetMembers(Declared).OfType<MethodBase>();

    private static bool HasCode(MethodBase method) => !method.ContainsGenericParameters && method.GetMethodBody() is not null;

    private static IEnumerable<Type> TypeArguments(MethodBase method) =>
        [.. method.DeclaringType!.GenericTypeArguments, .. method.IsGenericMethod ? method.GetGenericArguments() : []];

    /// <summary>No call names an override, so those of the game's own generic types come with their constructors.</summary>
    private static IEnumerable<MethodBase> WithOverrides(MethodBase method) =>
        method.IsConstructor && method.Module.Name.StartsWith("Kelvane", StringComparison.Ordinal)
            ? MethodsOf(method.DeclaringType!).Where(member => member.IsVirtual).Prepend(method)
            : [method];
}
