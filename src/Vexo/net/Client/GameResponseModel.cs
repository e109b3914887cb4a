using Tarvisk.Core.Types;

namespace Tarvisk.NetworkClient;

/// <summary>Handed to every handler with the response.</summary>
public sealed class ResponseInfo
{
    public ResponseInfo(int statusCode, bool isSuccess)
    {
        StatusCode = statusCode;
        IsSuccess = isSuccess;
    }

    public int StatusCode { get; }

    public bool IsSuccess { get; }

    public static ResponseInfo From(GameResponseModel result) => new(result.Status, result.IsSuccess);
}

/// <summary>The outcome of one exchange. Status 1 is success.</summary>
public sealed class GameResponseModel
{
    public string? ErrorMessage { get; set; }

    public bool HasError { get; set; }

    public int Method { get; set; }

    public List<IResponse> Responses { get; } = new();

    public int Status { get; set; }

    public bool IsMaintenanceMode { get; set; }

    public bool IsSuccess => Status == 1 || !HasError;
}
