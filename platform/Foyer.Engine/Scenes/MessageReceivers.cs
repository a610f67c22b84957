using System.Linq.Expressions;
using System.Reflection;

namespace Foyer.Engine;

/// <summary>The methods that a message by name reaches on each type, looked up once for each type and name.</summary>
internal sealed class MessageReceivers : EngineService
{
    // By name first, so that a message hashes its name once and each component only its type.
    private readonly Dictionary<string, Dictionary<Type, Methods>> found = [];

    // The name last sent, by reference: a message is mostly sent again and again with one literal.
    private (string? Name, Dictionary<Type, Methods>? ByType) last;

    /// <summary>The methods of a name, by the type that has them.</summary>
    public Dictionary<Type, Methods> Named(string name)
    {
        if (ReferenceEquals(name, last.Name))
            return last.ByType!;

        if (!found.TryGetValue(name, out var byType))
            found[name] = byType = [];
        last = (name, byType);
        return byType;
    }

    /// <summary>The methods of a name on a type and its bases, the private ones included.</summary>
    public static Methods Of(Dictionary<Type, Methods> named, Type type, string name)
    {
        if (!named.TryGetValue(type, out var methods))
            named[type] = methods = new Methods(type, name);
        return methods;
    }

    /// <summary>A name's methods of one parameter, nearest type first, and the nearest one of none.</summary>
    internal sealed class Methods
    {
        private readonly Receiver[] takers;
        private readonly Receiver? plain;

        public Methods(Type type, string name)
        {
            var methods = NamedMethods.All(type, name).ToArray();
            takers = [.. methods.Where(static method => method.GetParameters() is [_]).Select(static it => new Receiver(it))];
            plain = methods.FirstOrDefault(static method => method.GetParameters() is []) is { } found
                ? new Receiver(found)
                : null;
        }

        /// <summary>Calls the first method that takes the value, else the one that takes nothing; false if none.</summary>
        public bool TryCall(Component receiver, object? value)
        {
            var chosen = plain;
            foreach (var taker in takers)
            {
                if (taker.Takes(value))
                {
                    chosen = taker;
                    break;
                }
            }

            if (chosen is null)
                return false;

            Guard.Run(receiver, (chosen, receiver, value), static it => it.chosen.Call(it.receiver, it.value));
            return true;
        }
    }

    /// <summary>One method, made into a delegate when it is first called.</summary>
    internal sealed class Receiver(MethodInfo method)
    {
        private readonly Type? parameter = method.GetParameters() is [var only] ? only.ParameterType : null;

        public Action<Component, object?> Call => field ??= Compile();

        public bool Takes(object? value) => value is null ? !parameter!.IsValueType : parameter!.IsInstanceOfType(value);

        private Action<Component, object?> Compile()
        {
            // A parameter by reference or a pointer cannot take a converted value; reflection calls those as it can.
            if (parameter is { IsByRef: true } or { IsPointer: true })
                return (receiver, value) => NamedMethods.Call(method, receiver, value);

            var (receiver, argument) = (Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(object)));
            var target = Expression.Convert(receiver, method.DeclaringType!);
            var call = parameter is null
                ? Expression.Call(target, method)
                : Expression.Call(target, method, Expression.Convert(argument, parameter));
            return Expression.Lambda<Action<Component, object?>>(call, receiver, argument).Compile();
        }
    }
}
