using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>A request that takes its own answer.</summary>
public interface IRequestCallback
{
    /// <summary>Takes the finished request, once the completion check has accepted it.</summary>
    void RequestCallBack(WebRequest obj);
}
