/*
 * Finds the motion operations by reflection and compares what they do with a result worked out
 * separately from the value and angle helpers. The test methods name the quantity, its verb and
 * how to read it; Check then collects the overloads through Forms, builds a subject with Make,
 * fills the parameters with Argument and steps the host before reading back. Argument and the
 * local function Given must agree on the numbers, since one supplies the call and the other the
 * expectation.
 */
using System.Reflection;

namespace UtilityLibs.Tests;

/// <summary>Calls every form of every motion operation, so that none is wired to the wrong quantity.</summary>
public sealed class FormTests : IDisposable
{
    private const float Number = 7;
    private const float Speed = 9;

    // As an angle, 350 lies a short way back from the start; as anything else, a long way ahead.
    private static readonly Vector3 Vector = new(4, 350, 6);

    private readonly TestHost host = new();

    public FormTests()
    {
        // A fixed step of its own lets Check tell a body's timing from the frame's delta used by
        // transforms.
        GameTime.FixedStep = 0.01f;
        host.Step(3);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The last column is the value an oscillation swings around when the form takes no centre.
    /// </summary>
    [Theory]
    [InlineData("Position", "Translate", "Position", 0)]
    [InlineData("LocalPosition", "TranslateLocal", "LocalPosition", 0)]
    [InlineData("EulerAngles", "Rotate", "EulerAngles", 0)]
    [InlineData("LocalEulerAngles", "RotateLocal", "LocalEulerAngles", 1)]
    [InlineData("Scale", "Scale", "WorldScale", 1)]
    [InlineData("LocalScale", "ScaleLocal", "LocalScale", 1)]
    public void Transforms(string noun, string verb, string property, float center) =>
        Check<Transform>(noun, verb, center, it => (Vector3)typeof(Transform).GetProperty(property)!.GetValue(it)!);

    [Fact]
    public void Bodies()
    {
        Check<Body3D>("Velocity", "Accelerate", 0, body => body.Velocity);
        Check<Body3D>("Position", "Translate", 0, body => body.Transform.Position);
        Check<Body3D>("EulerAngles", "Rotate", 0, body => body.Transform.EulerAngles);
        Check<Body2D>("Velocity", "Accelerate", 0, body => body.Velocity.AsVector3());
        Check<Body2D>("Position", "Translate", 0, body => body.Transform.Position);
    }

    /// <summary>
    /// The name is tested first, so the first parameter is looked up only on methods that bear it;
    /// a namesake without parameters would throw here.
    /// </summary>
    private static IEnumerable<MethodInfo> Forms<T>(string name) =>
        typeof(Axis).Assembly.ExportedTypes
            .SelectMany(type => type.GetMethods())
            .Where(method => method.Name == name && method.GetParameters()[0].ParameterType == typeof(T));

    /// <summary>A subject for which nothing is the same in the world as under its parent.</summary>
    private static T Make<T>()
        where T : Component, new()
    {
        var parent = new SceneObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 2, 3), new(0, 15, 0), new(2));
        var child = new SceneObject(parent: parent);
        (child.Transform.LocalPosition, child.Transform.LocalEulerAngles) = (new(3, 1, 2), new(10, 20, 30));
        // A scene object already has its Transform, whereas a body has to be added.
        return child.GetComponent<T>() ?? child.AddComponent<T>();
    }

    /// <summary>
    /// Adding the position makes neighbouring arguments differ, so swapped ones show: a float at
    /// position 1 is 8, at position 2 it is 9. The named cases must come first, or speed would be
    /// caught by its type.
    /// </summary>
    private static object? Argument(ParameterInfo parameter, Axis? mask, InterpolationModes mode) => parameter switch
    {
        { Name: "speed" } => Speed,
        { Name: "axis" } => mask ?? parameter.DefaultValue,
        { Name: "interpolation" } => mode,
        _ when parameter.ParameterType == typeof(float) => Number + parameter.Position,
        _ when parameter.ParameterType == typeof(Vector2) => (Vector + new Vector3(parameter.Position)).AsVector2(),
        _ => Vector + new Vector3(parameter.Position),
    };

    private void Check<T>(string noun, string verb, float defaultCenter, Func<T, Vector3> read)
        where T : Component, new()
    {
        var (set, towards, oscillate) = ("Set" + noun, verb + "Towards", "Oscillate" + noun);
        var forms = new[] { set, verb, towards, oscillate }.SelectMany(Forms<T>).ToList();
        var seconds = typeof(T) == typeof(Transform) ? GameTime.Delta : GameTime.FixedStep;
        var isAngles = noun.EndsWith("Angles", StringComparison.Ordinal);
        // Guards the search itself: an overload that is missing, renamed or new fails here instead
        // of going unchecked.
        Assert.Equal(12, forms.Count);

        foreach (var form in forms)
        {
            Call(form, mask: null, InterpolationModes.Linear);
            Call(form, Axis.Y, InterpolationModes.Quadratic);
        }

        void Call(MethodInfo form, Axis? mask, InterpolationModes mode)
        {
            // A fresh subject keeps one form's result out of the next one's start.
            var subject = Make<T>();
            // The subject is cut off, but Position still counts it, so the first remaining
            // parameter has position 1.
            var parameters = form.GetParameters()[1..];
            var start = read(subject);
            var axis = mask ?? (subject is Body2D ? Axis.XY : Axis.XYZ);
            // A form without an interpolation parameter is expected to ease, whatever mode was
            // asked for.
            var isLinear = mode == InterpolationModes.Linear && parameters.Any(it => it.Name == "interpolation");
            // A flat body's position takes its phase from the transform's id, other quantities
            // from the subject's own.
            var phase = (subject is Body2D && noun == "Position" ? subject.Transform : (Component)subject).InstanceId;
            var center = parameters.Any(it => it.Name == "center") ? Given(3) : new Vector3(defaultCenter);

            // Scale and ScaleLocal add their whole amount without regard to time, so they must
            // precede the general case for a verb, which multiplies by seconds.
            var wanted = form.Name switch
            {
                "Scale" or "ScaleLocal" => subject.Transform.LocalScale + Given(1),
                var name when name == set => Given(1),
                var name when name == verb => start + (Given(1) * seconds),
                var name when name == oscillate => start.Oscillate(Given(1), Given(2), center, phase / 1000),
                _ when isAngles && isLinear => start.LerpAnglesLinear(Given(1), seconds * Speed, axis),
                _ when isAngles => start.LerpAngles(Given(1), seconds * Speed),
                _ when isLinear => start.LerpLinear(Given(1), seconds * Speed, axis),
                _ => start.Lerp(Given(1), seconds * Speed),
            };
            // Axes outside the mask keep their starting value; with Axis.Y, X and Z must not move.
            wanted = start.SetValues(wanted, axis);

            form.Invoke(null, [subject, .. parameters.Select(parameter => Argument(parameter, mask, mode))]);
            host.Step();
            // One rotation has many angle triples, so the wanted angles take the same trip through
            // a rotation as the ones read back: 351 and -9 then compare equal.
            Near.Equal(isAngles ? Euler.FromRotation(Euler.ToRotation(wanted)) : wanted, read(subject), form);

            Vector3 Given(int position) =>
                (parameters[0].ParameterType == typeof(float) ? new Vector3(Number) : Vector) + new Vector3(position);
        }
    }
}
