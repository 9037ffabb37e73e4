using System.Reflection;
using System.Runtime.CompilerServices;

namespace Parvane.Engine.Animation;

/// <summary>Delivers clip events. A script type's methods are looked up once, at the first event that reaches one.</summary>
internal static class EventReceivers
{
    // Weak, so that the types of replaced game code can be unloaded.
    private static readonly ConditionalWeakTable<Type, Receiver[]> ByType = [];

    public static void Send(SceneObject target, ClipEvent clipEvent)
    {
        foreach (Component component in target.Components)
        {
            if (component is not Script { IsAlive: true })
                continue;

            foreach (Receiver receiver in ByType.GetValue(component.GetType(), Collect))
            {
                if (receiver.Name == clipEvent.Receiver && receiver.Takes.IsInstanceOfType(clipEvent.Argument))
                    Guard.Run(component, (receiver.Method, clipEvent.Argument), static (on, call) => call.Method.Invoke(on, call.Argument));
            }
        }
    }

    // The engine's own methods are left out: a clip must not be able to call Destroy.
    private static Receiver[] Collect(Type script) =>
    [
        .. from method in script.GetMethods(BindingFlags.Public | BindingFlags.Instance)
           where method.DeclaringType!.IsSubclassOf(typeof(Script)) && !method.IsGenericMethod && method.GetParameters().Length == 1
           select new Receiver(method.Name, method.GetParameters()[0].ParameterType, MethodInvoker.Create(method)),
    ];

    private sealed record Receiver(string Name, Type Takes, MethodInvoker Method);
}
