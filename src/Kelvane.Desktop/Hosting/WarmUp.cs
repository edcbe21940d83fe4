using System.Reflection;
using System.Runtime.CompilerServices;
using Marvek.Kelvane.Engine;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.Game;
using Marvek.Kelvane.LocalServices;

namespace Marvek.Kelvane.Desktop.Hosting;

/// <summary>Compiles the game's code in the background, so that the first use of a screen or a skill costs no frame.</summary>
internal static class WarmUp
{
    /// <summary>How many calls deep the libraries are followed. Beyond that lie mostly paths that the game never takes.</summary>
    private const int LibraryDepth = 3;

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Assembly[] Own =
        [typeof(App).Assembly, typeof(KelvaneGame).Assembly, typeof(LocalPlatform).Assembly, typeof(WarmUp).Assembly];

    public static void Start() =>
        new Thread(TryCompile) { Name = "Warm-up", IsBackground = true, Priority = ThreadPriority.Lowest }.Start();

    /// <summary>The game's own methods, and then the generic ones in the forms in which it calls them.</summary>
    internal static IEnumerable<MethodBase> Methods()
    {
        HashSet<MethodBase> seen = [];
        Queue<(MethodBase Method, int Depth)> found =
            new(Own.SelectMany(assembly => assembly.GetTypes()).SelectMany(MethodsOf).Select(method => (method, 0)));
        while (found.TryDequeue(out var next))
        {
            if (!HasCode(next.Method) || !seen.Add(next.Method))
            {
                continue;
            }

            yield return next.Method;
            foreach (MethodBase called in CalledMethods.Of(next.Method).SelectMany(WithOverrides))
            {
                // The libraries come with their generic code compiled for classes, but not for structures.
                if (IsOwn(called) || (next.Depth < LibraryDepth && TypeArguments(called).Any(type => type.IsValueType)))
                {
                    found.Enqueue((called, IsOwn(called) ? 0 : next.Depth + 1));
                }
            }
        }
    }

    internal static void Compile()
    {
        foreach (MethodBase method in Methods())
        {
            // A virtual method is passed over until it has an entry point.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. TypeArguments(method).Select(type => type.TypeHandle)]);
            if (method.DeclaringType == typeof(Records) && method.IsGenericMethod)
            {
                SaveStore.PrepareRecordType(method.GetGenericArguments()[0]);
            }
        }
    }

    private static void TryCompile()
    {
        try
        {
            Compile();
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"The game could not be compiled ahead, and may hitch at first: {exception.Message}");
        }
    }

    private static IEnumerable<MethodBase> MethodsOf(Type type) => type.GetMembers(Declared).OfType<MethodBase>();

    private static bool IsOwn(MethodBase method) => Own.Contains(method.Module.Assembly);

    private static bool HasCode(MethodBase method) => !method.ContainsGenericParameters && method.GetMethodBody() is not null;

    private static IEnumerable<Type> TypeArguments(MethodBase method) =>
        [.. method.DeclaringType!.GenericTypeArguments, .. method.IsGenericMethod ? method.GetGenericArguments() : []];

    /// <summary>No call names an override, so those of a generic type come with its constructor.</summary>
    private static IEnumerable<MethodBase> WithOverrides(MethodBase method) =>
        method.IsConstructor && IsOwn(method) && method.DeclaringType!.IsGenericType
            ? MethodsOf(method.DeclaringType).Where(member => member.IsVirtual).Prepend(method)
            : [method];
}
