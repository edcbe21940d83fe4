using System.Reflection;

namespace Marvek.Kelvane.Tools.Soaking;

/// <summary>What an application holds on to at one moment.</summary>
/// <param name="Objects">Scene objects, active or not.</param>
/// <param name="Subscribers">The handlers of every event that can be reached from the application.</param>
/// <param name="Destroyed">Destroyed scene objects that something still refers to.</param>
/// <param name="Reachable">Managed objects of every kind, without the content.</param>
internal sealed record Census(int Objects, int Entities, int Subscribers, int Destroyed, int Reachable)
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Census Take(App app)
    {
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance) { app, app.Content };
        Stack<object> open = new([app]);
        int subscribers = 0;
        while (open.TryPop(out object? holder))
        {
            foreach ((object? held, bool isEvent) in HeldBy(holder))
            {
                subscribers += isEvent && held is Delegate handlers ? handlers.GetInvocationList().Length : 0;
                if (IsWorthFollowing(held) && (held is ValueType || seen.Add(held!)))
                {
                    open.Push(held!);
                }
            }
        }

        int destroyed = seen.OfType<SceneObject>().Count(item => item.IsDestroyed);
        return new Census(app.Scenes.AllObjects().Count(), app.World.Entities.Count, subscribers, destroyed, seen.Count);
    }

    private static bool IsWorthFollowing(object? held) =>
        held is not (null or Enum or MemberInfo or Pointer or Task or Thread) && !held.GetType().IsPrimitive;

    private static IEnumerable<(object? Held, bool IsEvent)> HeldBy(object holder) => holder switch
    {
        Delegate handlers => handlers.GetInvocationList().Select(handler => (handler.Target, false)),
        Array items when items.GetType().GetElementType()!.IsPrimitive => [],
        Array items => items.Cast<object?>().Select(item => (item, false)),
        _ => FieldsOf(holder.GetType()).Select(field => (field.GetValue(holder), IsEvent(field))),
    };

    private static bool IsEvent(FieldInfo field) =>
        field.FieldType.IsSubclassOf(typeof(Delegate)) && field.DeclaringType!.GetEvent(field.Name, Own) is not null;

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(Own).Concat(FieldsOf(type.BaseType));
}
