namespace Tavrell.Realtime;

/// <summary>Opens connections that carry whole frames in order.</summary>
public interface ITransport
{
    /// <summary>Returns at once. The listener then gets <c>Opened</c>, frames and <c>Closed</c>, or only <c>Closed</c>.</summary>
    IConnection Connect(Uri address, IConnectionListener listener);
}

/// <summary>The sending half of a connection. Neither call blocks or throws, whatever state the connection is in.</summary>
public interface IConnection
{
    void Send(byte[] frame);

    /// <summary>Closes the connection after the frames already sent.</summary>
    void Close();
}

/// <summary>The receiving half of a connection. Calls come one at a time, on any thread.</summary>
public interface IConnectionListener
{
    void Opened();

    void Received(byte[] frame);

    void Closed(string reason);
}
