namespace Vexo.Engine.Networking;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Not sent yet, or still running.</summary>
    InProgress = 0,

    /// <summary>An answer with a status below 400 arrived and was read whole.</summary>
    Success = 1,

    /// <summary>No answer: a refused address, no connection, a time-out, an abort or a broken transfer.</summary>
    ConnectionError = 2,

    /// <summary>The server answered with a status of 400 or more; the answer's body is kept.</summary>
    ProtocolError = 3,

    /// <summary>The answer arrived but could not be used: too large, or not a picture where one was asked for.</summary>
    DataProcessingError = 4,
}
