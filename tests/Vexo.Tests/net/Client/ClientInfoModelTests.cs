/*
 * Checks when a client in maintenance mode may authenticate again, and that its text form leaks no
 * credentials.
 */
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;

namespace Vexo.Tests.Net.Client;

public class ClientInfoModelTests
{
    /// <summary>
    /// The limit is exclusive: 60 seconds is still refused and 61 is allowed. Null means
    /// maintenance was never entered.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void Authentication_waits_one_minute_after_entering_maintenance(int? secondsAfter, bool allowed)
    {
        var now = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // The clock lambda captures the variable, so moving now forward later also moves the
        // model's time.
        var info = new ClientInfoModel("3", "1.0", "install", AuthType.Guest, utcNow: () => now);
        if (secondsAfter is { } seconds)
        {
            info.SetStatus(ClientStatus.MaintenanceMode);
            now = now.AddSeconds(seconds);
        }

        Assert.Equal(allowed, info.CanSendAuthRequest());
        // Once the wait is over, the status has also gone back to NonAuthenticated; a refusal
        // leaves it in maintenance.
        Assert.Equal(allowed ? ClientStatus.NonAuthenticated : ClientStatus.MaintenanceMode, info.CurrentClientStatus);
    }

    [Fact]
    public void Its_text_form_carries_no_credential()
    {
        var info = new ClientInfoModel("3", "1.0", "install", AuthType.Guest) { AuthToken = "tok-secret", SessionId = "sid-secret", VerificationKey = "key-secret" };
        Assert.DoesNotContain("secret", info.ToString(), StringComparison.Ordinal);
    }
}
