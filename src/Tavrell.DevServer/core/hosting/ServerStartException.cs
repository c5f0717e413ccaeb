namespace Tavrell.DevServer;

/// <summary>The server cannot start, for a reason that the message explains to whoever started it.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
