using Tarvisk.Core.Types;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>The outcome of one exchange. Status 1 is success.</summary>
public sealed class GameResponseModel
{
    public string? ErrorMessage { get; set; }

    public bool HasError { get; set; }

    public int Method { get; set; }

    public List<IResponse> Responses { get; } = new();

    public int Status { get; set; }

    public bool IsMaintenanceMode { get; set; }

    /// <summary>Set by the game proxy from the status.</summary>
    public RequiredAction Action { get; set; }

    public bool IsSuccess => Status == 1 || !HasError;

    public ResponseInfo ToResponseInfo() => new(Status, IsSuccess);
}
