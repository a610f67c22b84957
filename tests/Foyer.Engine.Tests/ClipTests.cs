/*
 * Plays a clip read from a document forwards and backwards, and checks the position it reaches,
 * where it stops and what it logs for a missing child or clip.
 */
namespace Foyer.Engine.Tests;

public sealed class ClipTests
{
    [Fact]
    public void A_clip_from_a_document_plays_at_its_speed_in_both_directions_and_logs_what_it_cannot_find()
    {
        using var host = new TestHost();
        var player = TestHost.Spawn("""
            name: Door
            components:
              - ClipPlayer:
                  Clips:
                    Open:
                      AnimationClip:
                        Tracks:
                          - { Path: Leaf, Property: LocalPosition, To: [10], Curve: &even [[0, 0, 1, 1], [1, 1, 1, 1]] }
                          - { Path: Leaf, Property: Color, From: [1, 1, 1, 1], To: [1, 0, 0, 0], Curve: *even }
                          - { Path: Handle, Property: Color }
            children: [{ name: Leaf, components: [SpriteRenderer] }]
            """).GetComponent<ClipPlayer>()!;
        var leaf = player.Transform.ChildAt(0);

        // The curve is straight from 0 to 1 in one second, so 0.2 s at speed 2 gives x = 4. Play
        // does not rewind a clip that is still playing: 0.1 s backwards leads on to 3. After it
        // has stopped at 0, playing backwards starts from the end, hence 9.
        Assert.Equal(4, Play(speed: 2, seconds: 0.2), 1e-3);
        Assert.Equal(3, Play(speed: -1, seconds: 0.1), 1e-3);
        Assert.Equal((0, false), (Play(speed: -1, seconds: 2), player.IsPlaying));
        Assert.Equal(9, Play(speed: -1, seconds: 0.1), 1e-3);
        Assert.Equal((10, false), (Play(speed: 1, seconds: 2), player.IsPlaying));
        Assert.Equal(new Color(1, 0, 0, 0), leaf.GetComponent<SpriteRenderer>()!.Color);

        player.Play("Slam");
        Assert.Collection(host.Log.Failures, it => Assert.Contains("Handle", it), it => Assert.Contains("Slam", it));

        float Play(float speed, double seconds)
        {
            player.Play("Open");
            player.StateOf("Open")!.Speed = speed;
            host.RunFor(seconds);
            return leaf.LocalPosition.X;
        }
    }
}
