using Errors;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Turns a caught exception into an error, logging the error's text and then the exception.</summary>
internal static class FileFailure
{
    public static Error AsInfo(string message, Exception cause)
    {
        Log.Info(message);
        Log.Exception(cause);
        return message;
    }

    public static Error AsError(string message, Exception cause)
    {
        Log.Error(message);
        Log.Exception(cause);
        return message;
    }
}
