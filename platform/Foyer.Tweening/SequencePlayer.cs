/*
 * Holds the sequences that Sequence.Play adds until an animation phase finds them stopped.
 * IsListed mirrors membership, so one paused and replayed between two phases is not listed, and
 * advanced, twice.
 */
using Foyer.Engine;

namespace Foyer.Tweening;

/// <summary>Advances the playing sequences, and forgets the others.</summary>
internal sealed class SequencePlayer : EngineService
{
    private readonly List<Sequence> sequences = [];

    protected override bool IsBusy => sequences.Count > 0;

    public void Add(Sequence sequence)
    {
        if (!sequence.IsListed)
            sequences.Add(sequence);
        sequence.IsListed = true;
    }

    protected override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Animation)
            return;

        foreach (var sequence in sequences)
        {
            if (sequence.IsPlaying)
                sequence.Advance(GameTime.Delta);
            // Read after Advance, which clears IsPlaying at the end, so a finished sequence leaves
            // in the same phase.
            sequence.IsListed = sequence.IsPlaying;
        }

        sequences.RemoveAll(static sequence => !sequence.IsListed);
    }
}
