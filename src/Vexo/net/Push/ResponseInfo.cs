namespace Vexo.Net.Push;

/// <summary>The outcome of the exchange that carried a message, handed to every handler with it.</summary>
public sealed class ResponseInfo
{
    public ResponseInfo(int statusCode, bool isSuccess)
    {
        StatusCode = statusCode;
        IsSuccess = isSuccess;
    }

    /// <summary>1 for success, otherwise the client's status.</summary>
    public int StatusCode { get; }

    public bool IsSuccess { get; }

    public override string ToString() => $"IsSuccess = {IsSuccess}, StatusCode = {StatusCode}";
}
