namespace Foyer.Sample;

/// <summary>Ends a request to the account service with a code and a message for the player.</summary>
internal sealed class RefusalException(int code, string message) : Exception(message)
{
    public int Code => code;
}
