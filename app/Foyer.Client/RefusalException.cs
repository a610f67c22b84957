namespace Foyer.Client;

/// <summary>Something prevents the start. The message says what, and how to mend it.</summary>
internal sealed class RefusalException(string message) : Exception(message);
