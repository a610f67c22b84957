using Errors;

namespace Foyer.Sample;

internal static class Failures
{
    /// <summary>The libraries hand their failures back; a packer that meets one has nothing left to do.</summary>
    public static void ThrowIfAny(this Error? error)
    {
        if (error is not null)
            throw new IOException(error.ToString());
    }
}
