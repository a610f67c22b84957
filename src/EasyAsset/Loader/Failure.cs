using Errors;
using Foyer.Engine;

namespace EasyAsset;

/// <summary>Failures that are both logged and returned.</summary>
internal static class Failure
{
    public static Error Logged(Error error)
    {
        Log.Error(error.ToString());
        return error;
    }
}
