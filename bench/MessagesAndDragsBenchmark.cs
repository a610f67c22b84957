/*
 * Checks that two paths, a message sent by name and a frame of a drag, allocate nothing once warm.
 * The message is also timed against a plain reflection search that is repeated for each component
 * and call. Each half has its own host, and small components count what reaches them.
 */
using System.Reflection;
using Foyer.UI;

namespace Foyer.Bench;

/// <summary>What a message by name and a frame of a drag cost once warm, which should be nothing to the collector.</summary>
internal sealed class MessagesAndDragsBenchmark : IBenchmark
{
    private const int Calls = 1_000;

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public string Name => "messages-and-drags";

    public void Run(Report report)
    {
        Messages(report);
        Drag(report);
    }

    private static void Messages(Report report)
    {
        using var host = new TestHost();
        var bells = new SceneObject("Bells");
        for (var i = 0; i < 4; i++)
            bells.AddComponent<Bell>();
        // Boxed once here, so that the box is not counted as an allocation of each message.
        object times = 2;

        var bytes = Measure.Allocated(() => bells.Send("Ring", times));
        report.AtMost("allocated by a message by name to 4 components", bytes, 0, " B");
        var time = Measure.Compare(() => Send(bells, times), () => LookUpEachTime(bells, times));
        var what = "a message by name, against looking its method up for every call";
        // The ratio compares whole batches, so only the detail has to divide by the calls: a batch
        // of 500 µs is 0.5 µs a message.
        report.AtMost(what, time.Ratio, 0.25, "x", $"{time.Subject.TotalMicroseconds / Calls:0.##} µs a message; {time}");
    }

    private static void Drag(Report report)
    {
        using var host = new TestHost();
        var canvas = TestHost.Spawn<Canvas>();
        var handle = new SceneObject("Handle", canvas.Transform).AddComponent<Image>().SceneObject.AddComponent<Handle>();
        var (input, middle) = (host.Engine.Input, host.Engine.ScreenSize / 2);
        input.MovePointer(middle);
        // Never released, so the button stays down through the measured frames.
        input.Press(InputKey.MouseLeft);
        host.Step();

        var bytes = Measure.Allocated(() =>
        {
            // Each drag that arrives flips the parity, so the pointer goes between 10 and 11 to
            // the right of the middle and the next frame has movement again. A fixed offset would
            // move it only once.
            input.MovePointer(middle + new Vector2(10 + (handle.Drags % 2), 0));
            host.Step();
        });
        report.AtMost("allocated by a frame of a drag", bytes, 0, " B", $"{handle.Drags:N0} frames dragged");
    }

    private static void Send(SceneObject bells, object times)
    {
        for (var i = 0; i < Calls; i++)
            bells.Send("Ring", times);
    }

    /// <summary>What a message cost when its method was looked up anew for each component and each call.</summary>
    private static void LookUpEachTime(SceneObject bells, object times)
    {
        for (var i = 0; i < Calls; i++)
        {
            foreach (var bell in bells.Components.ToArray())
            {
                var method = Find(bell.GetType(), "Ring", method => Takes(method, times));
                // Without DoNotWrapExceptions, a failure in the method would arrive inside a
                // TargetInvocationException.
                if (method is not null)
                    Guard.Run(bell, receiver => method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, [times], null));
            }
        }
    }

    private static MethodInfo? Find(Type type, string name, Func<MethodInfo, bool> fits)
    {
        // Walks from the type up to its bases, because reflection on a derived type leaves out the
        // private methods of its bases. The most derived match wins.
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var method in level.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>())
            {
                if (!method.ContainsGenericParameters && fits(method))
                    return method;
            }
        }

        return null;
    }

    /// <summary>
    /// Fits only a method of exactly one parameter that accepts the value: a boxed 2 fits
    /// Ring(int), but not a method that takes a string or two numbers. Null fits none, as
    /// IsInstanceOfType is false for it.
    /// </summary>
    private static bool Takes(MethodInfo method, object value) =>
        method.GetParameters() is [{ ParameterType: var type }] && type.IsInstanceOfType(value);

    private sealed class Bell : Component
    {
        public int Rung { get; private set; }

        /// <summary>
        /// Reached only by its name, as a string, so renaming it means changing the senders too.
        /// </summary>
        private void Ring(int times) => Rung += times;
    }

    private sealed class Handle : Behaviour, IDragTarget
    {
        public int Drags { get; private set; }

        public void OnDragged(Vector2 screenPoint, Vector2 movement) => Drags++;
    }
}
