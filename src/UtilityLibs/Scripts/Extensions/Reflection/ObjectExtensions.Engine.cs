using Foyer.Engine;

namespace UtilityLibs;

public static partial class ObjectExtensions
{
    /// <summary>
    /// Copies the public and stored fields and the writable properties, shallowly; a member that fails is skipped. A
    /// component keeps its name and tag, a renderer gets no material instance, a transform takes the local pose.
    /// </summary>
    public static void Copy<T>(this T copyTo, T copyFrom, params string[] parametersToIgnore)
        where T : class
    {
        foreach (var member in CopiedMembers.Of(copyFrom, asComponent: typeof(T).IsAssignableTo(typeof(Component))))
        {
            if (parametersToIgnore.Contains(member.Name))
                continue;

            try
            {
                member.SetValue(copyTo, member.GetValue(copyFrom));
            }
            catch (Exception)
            {
                // The target may lack the member or refuse the value; the others are still worth having.
            }
        }
    }

    /// <summary>Destroys the object at the end of this frame.</summary>
    public static void Remove(this EngineObject obj) => obj.Destroy();

    /// <summary>Does nothing: only an editor ties an instance to its exemplar.</summary>
    public static void DisconnectExemplar(this EngineObject obj) { }

    /// <summary>Sends a message to the object of every active component of a type, and returns those.</summary>
    public static T[] SendMessageToObjectsOfType<T>(
        this object obj, string methodName, object? value, bool sendToSelf, MessageOptions options)
        where T : Component
    {
        var receivers = new List<T>();
        foreach (var receiver in Search.All<T>().ToList())
        {
            // An earlier receiver may have destroyed this one.
            if (!receiver.Exists() || (!sendToSelf && ReferenceEquals(receiver, obj)))
                continue;

            receiver.SceneObject.Send(methodName, value, options);
            receivers.Add(receiver);
        }

        return [.. receivers];
    }

    /// <summary>Sends a message whose value is the sender to every active component of a type.</summary>
    public static T[] SendMessageToObjectsOfType<T>(
        this object obj, string methodName, bool sendToSelf, MessageOptions options)
        where T : Component => obj.SendMessageToObjectsOfType<T>(methodName, obj, sendToSelf, options);

    /// <summary>The new name, numbered if another existing object bears it. The old name is never taken.</summary>
    public static string GetUniqueName(
        this EngineObject obj, string newName, string? oldName, IEnumerable<EngineObject?> array) =>
        UniqueName.Find(newName, oldName, array.Where(it => it.Exists() && it != obj).Select(static it => it!.Name));

    /// <summary>A unique name, made from <paramref name="emptyName"/> when the new name is null or empty.</summary>
    public static string GetUniqueName(
        this EngineObject obj, string? newName, string? oldName, string emptyName, IEnumerable<EngineObject?> array) =>
        obj.GetUniqueName(UniqueName.Stem(newName, emptyName), oldName, array);

    /// <summary>The new name, numbered if another existing object bears it. The present name is never taken.</summary>
    public static string GetUniqueName(this EngineObject obj, string newName, IEnumerable<EngineObject?> array) =>
        obj.GetUniqueName(newName, obj.Name, array);

    /// <summary>Gives the object the name that the matching <c>GetUniqueName</c> finds.</summary>
    public static void SetUniqueName(
        this EngineObject obj, string newName, string? oldName, IEnumerable<EngineObject?> array) =>
        obj.Name = obj.GetUniqueName(newName, oldName, array);

    /// <inheritdoc cref="SetUniqueName(EngineObject, string, string, IEnumerable{EngineObject})"/>
    public static void SetUniqueName(
        this EngineObject obj, string? newName, string? oldName, string emptyName, IEnumerable<EngineObject?> array) =>
        obj.Name = obj.GetUniqueName(newName, oldName, emptyName, array);

    /// <inheritdoc cref="SetUniqueName(EngineObject, string, string, IEnumerable{EngineObject})"/>
    public static void SetUniqueName(this EngineObject obj, string newName, IEnumerable<EngineObject?> array) =>
        obj.Name = obj.GetUniqueName(newName, array);
}
