namespace Foyer.Desktop;

/// <summary>No window can be shown on this machine. The message says what is missing.</summary>
public sealed class DisplayException(string message, Exception? cause = null) : Exception(message, cause);
