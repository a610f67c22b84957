using System.Net;

namespace NetAioLib;

/// <summary>A listening socket.</summary>
public interface INetListener
{
    /// <summary>Stops listening. The connections accepted so far stay open.</summary>
    void Close();

    /// <summary>The endpoint that was <b>asked for</b>: port 0 stays 0, whichever port was bound.</summary>
    IPEndPoint LocalEndPoint();

    /// <summary>The text of <see cref="LocalEndPoint"/>.</summary>
    string LocalAddr();
}
