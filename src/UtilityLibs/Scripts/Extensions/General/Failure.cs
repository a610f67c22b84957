using Errors;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Failures that are both logged and returned. An exception is logged after its error.</summary>
internal static class Failure
{
    public static Error Logged(Error error, EngineObject? context = null)
    {
        Log.Error(error.ToString(), context);
        return error;
    }

    public static Error Logged(string message, Exception cause)
    {
        Log.Error(message);
        Log.Exception(cause);
        return message;
    }

    public static Error LoggedAsInfo(string message, Exception cause)
    {
        Log.Info(message);
        Log.Exception(cause);
        return message;
    }
}
