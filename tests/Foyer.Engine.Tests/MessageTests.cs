/*
 * Checks how a scene object passes a message to its components by method name, and how a failure
 * in one receiver is contained. The tests spawn a Counter through TestHost, and the Counter notes
 * in Heard what reached it, so that the assertions compare those notes with the failures in the
 * host's log.
 */
namespace Foyer.Engine.Tests;

public sealed class MessageTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The pairs cover an int and a null for int?, an int for a ref parameter, and a string and a
    /// null for string?.
    /// </summary>
    public static TheoryData<string, object?, string> Taken => new()
    {
        { nameof(Counter.Set), null, "set none" },
        { nameof(Counter.Set), 4, "set 4" },
        { nameof(Counter.Add), 3, "add 3" },
        { nameof(Counter.Call), "Ada", "call Ada" },
        { nameof(Counter.Call), null, "call none" },
    };

    [Theory]
    [MemberData(nameof(Taken))]
    public void A_message_reaches_a_parameter_that_takes_its_value_nullable_and_by_reference_ones_included(
        string methodName, object? value, string heard)
    {
        var counter = TestHost.Spawn<Counter>();

        counter.SceneObject.Send(methodName, value);

        Assert.Equal([heard], counter.Heard);
        Assert.Empty(host.Log.Failures);
    }

    [Fact]
    public void A_receiver_or_a_delayed_call_that_fails_is_logged_with_its_own_failure_and_the_others_go_on()
    {
        var counter = TestHost.Spawn<Counter>();
        var other = counter.SceneObject.AddComponent<Counter>();

        counter.SceneObject.Send(nameof(Counter.Fail));
        counter.CallLater(nameof(Counter.Fail), 0);
        other.CallLater(nameof(Counter.Fail), 0);
        host.Step();

        // Send reaches both counters on the object, which gives two failures, and Step runs the
        // two delayed calls for two more. Thus each counter hears "fail" twice, as one that throws
        // does not stop the next.
        Assert.Equal(4, host.Log.Failures.Length);
        Assert.All(host.Log.Failures, failure => Assert.StartsWith("System.FormatException: oops", failure));
        Assert.Equal((2, 2), (counter.Heard.Count, other.Heard.Count));
    }

    private sealed class Counter : Behaviour
    {
        public List<string> Heard { get; } = [];

        public void Set(int? value) => Heard.Add(value is { } set ? $"set {set}" : "set none");

        public void Add(ref int amount) => Heard.Add($"add {amount}");

        public void Call(string? name) => Heard.Add($"call {name ?? "none"}");

        public void Fail()
        {
            Heard.Add("fail");
            throw new FormatException("oops");
        }
    }
}
