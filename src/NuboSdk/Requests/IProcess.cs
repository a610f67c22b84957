namespace NetWork.SDK;

/// <summary>A request that can be sent.</summary>
public interface IProcess
{
    /// <summary>Sends the request, and returns at once.</summary>
    void Request();
}
