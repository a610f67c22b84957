using BindingAdditions;
using Foyer.Binding;
using Foyer.Tweening;
using Foyer.UI;
using UITween;

namespace Foyer.Bench;

/// <summary>What a whole frame allocates while a crowd of images is animated, or bound and left alone.</summary>
internal sealed class TweenAndBindingBenchmark : IBenchmark
{
    private const int Crowd = 1000;

    public string Name => "tweens-and-bindings";

    public void Run(Report report)
    {
        Free("running tweens", Animate);
        Free("idle bindings", Bind);

        void Free(string what, Action<Image, int> prepare)
        {
            using var host = new TestHost();
            var canvas = TestHost.Spawn<Canvas>();
            canvas.SceneObject.AddComponent<DataContext>().Source = new Model();
            for (var i = 0; i < Crowd; i++)
                prepare(new SceneObject(parent: canvas.Transform).AddComponent<Image>(), i);

            host.RunFor(2);
            report.AtMost($"allocated a frame with {Crowd:N0} {what}", Measure.Allocated(() => host.Step()), 0, " B");
            report.AtMost($"errors logged by the {what}", host.Log.Failures.Length, 0, "");
        }
    }

    private static void Animate(Image image, int number)
    {
        var (owner, size, curve) = (image.SceneObject, Vector3.One, AnimationCurve.Linear(0, 0, 1, 1));
        UITweenBase tween = (number % 4) switch
        {
            0 => owner.AddComponent<UIAlphaTween>(it => it.alphaTweenList = [Fill(new AlphaInfo { alphaEnd = 1 })]),
            1 => owner.AddComponent<UIMoveTween>(it => it.moveTweenList = [Fill(new MoveInfo { moveEnd = new(9) })]),
            2 => owner.AddComponent<UIScaleTween>(it => it.scaleTweenList = [Fill(new ScaleInfo { scaleEnd = size })]),
            _ => owner.AddComponent<UIRotateTween>(it => (it.rotatemode, it.rotateTweenList) =
                (RotationMode.FullTurns, [Fill(new RotateInfo { rotateEnd = new(0, 0, 360) })])),
        };
        tween.loopCount = -1;
        tween.Play();

        T Fill<T>(T entry)
            where T : TweenInfo
        {
            (entry.component, entry.duration, entry.animCurve) = (image, 1, curve);
            return entry;
        }
    }

    // Two of the three kinds do something every frame: a button asks its command, and a two-way binding looks.
    private static void Bind(Image image, int number)
    {
        if (number % 3 == 0)
            image.SceneObject.AddComponent<FillAmountBinder>().path = nameof(Model.Share);
        else if (number % 3 == 1)
            image.SceneObject.AddComponent<Button>().SceneObject.AddComponent<ButtonBinder>().path = nameof(Model.Act);
        else
            DataContext.Bind(image.Transform, new PropertyBinding("Share", image, "FillAmount", BindingMode.TwoWay));
    }

    private sealed class Model
    {
        public float Share { get; set; } = 0.5f;

        public ICommand Act { get; } = new ActionCommand(static () => { }, static () => true);
    }
}
