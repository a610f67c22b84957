using Foyer.Tweening;
using Foyer.UI;

namespace UITween.Tests;

public sealed class SequenceTests : UITest
{
    private readonly RectTransform frame;
    private readonly Sequence sequence = new() { Ease = AnimationCurve.Linear(0, 0, 1, 1) };

    public SequenceTests() => frame = Add<Image>().RectTransform;

    [Fact]
    public void Tweens_of_one_value_hand_it_on_in_both_directions_and_in_every_pass()
    {
        sequence.Insert(1, Tween.Move(frame, new(40, 0), 1));
        sequence.Insert(0, Tween.Move(frame, new(100, 0), 1));
        sequence.Loops = 2;

        sequence.PlayForwards();
        AssertEachHalfSecond(50, 100, 70, 0, 50, 100, 70, 40, 40);
        Assert.False(sequence.IsPlaying);

        sequence.PlayBackwards();
        AssertEachHalfSecond(70, 100, 50);
        sequence.Pause();
        AssertEachHalfSecond(50);
        sequence.Rewind();
        AssertEachHalfSecond(0);
        frame.AnchoredPosition = new(7);
        sequence.Rewind();
        AssertEachHalfSecond(0);

        void AssertEachHalfSecond(params float[] places)
        {
            foreach (var place in places)
            {
                // A hair more, so that rounding does not decide on which side of a pass's end the frame falls.
                Game.Clock.Advance(TimeSpan.FromMicroseconds(10));
                Game.RunFor(0.5);
                Assert.Equal(place, frame.AnchoredPosition.X, 0.1);
            }
        }
    }

    [Fact]
    public void A_curve_of_any_span_may_overshoot_the_end()
    {
        sequence.Ease = new AnimationCurve(new CurveKey(0, 0), new CurveKey(1, 1.2f), new CurveKey(2, 1));
        sequence.Insert(0, Tween.Move(frame, new(100, 0), 1));
        sequence.PlayForwards();

        Game.RunFor(0.5);
        Assert.Equal(120, frame.AnchoredPosition.X, 0.1);
        Game.RunFor(1);
        Assert.Equal(100, frame.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(RotationMode.Shortest, 0, 350, 0, 355)]
    [InlineData(RotationMode.FullTurns, 0, 500, 0, 250)]
    [InlineData(RotationMode.AddAboutSelf, 90, 180, 90, 90)]
    [InlineData(RotationMode.AddAboutWorld, 90, 180, 90, 90)]
    public void A_rotation_is_halfway_as_its_mode_says(RotationMode mode, float y, float z, float midY, float midZ)
    {
        frame.LocalEulerAngles = new(0, y, 0);
        sequence.Insert(0, Tween.Rotate(frame, new(0, 0, z), 1, mode));
        sequence.PlayForwards();
        Game.RunFor(0.5);

        var (aboutY, aboutZ) = (Euler.ToRotation(new(0, midY, 0)), Euler.ToRotation(new(0, 0, midZ)));
        var expected = mode == RotationMode.AddAboutWorld
            ? Quaternion.Concatenate(aboutY, aboutZ)
            : Quaternion.Concatenate(aboutZ, aboutY);
        Assert.Equal(1, Math.Abs(Quaternion.Dot(expected, frame.LocalRotation)), 1e-5);
    }

    [Fact]
    public void An_endless_sequence_goes_on_until_its_last_target_is_destroyed()
    {
        var group = Add<CanvasGroup>();
        sequence.Insert(0, Tween.Move(frame, new(100, 0), 1));
        sequence.Insert(0, Tween.Fade(group, 0, 1));
        sequence.Loops = -1;
        sequence.PlayForwards();

        frame.SceneObject.Destroy();
        Game.RunFor(3.4);
        Assert.Equal(0.6, group.Alpha, 0.001);

        group.DestroyNow();
        Game.Step();
        Assert.False(sequence.IsPlaying);
        Assert.Empty(Game.Log.Failures);
    }

    [Fact]
    public void Playing_from_another_thread_fails_and_leaves_the_sequence_paused()
    {
        sequence.Insert(0, Tween.Move(frame, new(100, 0), 1));

        var playing = Workers.Run(sequence.PlayForwards);

        Assert.Contains("belongs on the engine's main thread", playing.Exception?.InnerException?.Message);
        Assert.False(sequence.IsPlaying);
        Game.RunFor(0.5);
        Assert.Equal(0, frame.AnchoredPosition.X);
    }
}
