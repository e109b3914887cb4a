using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Net.Service;
using Vexo.Tests.App.Startup;

namespace Vexo.Tests.App.Online;

/// <summary>
/// A start with a game server: the packed resources copied (with a test certificate whose key the test holds, when
/// it signs what the server sends), and the fake server in place of the network.
/// </summary>
public abstract class OnlineStartTest : StartupTest
{
    private readonly RSA _key = RSA.Create(2048);

    protected OnlineStartTest() => Resources = StartupResources.Copy(Root);

    protected string Resources { get; }

    internal FakeGameServer Server { get; } = new();

    /// <summary>Packs the test certificate in place of the game's, so the test can sign what the server sends.</summary>
    protected void UseTestCertificate()
    {
        var request = new CertificateRequest("CN=Vexo test signing", _key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        File.WriteAllBytes(Path.Combine(Resources, "publickey.cer"), certificate.Export(X509ContentType.Cert));
    }

    /// <summary>Starts the game against the fake server; <paramref name="prepare"/> runs before the launch.</summary>
    internal StartupRun Start(Action<IInjectionBinder>? prepare = null) =>
        new(Folder, Resources, later: new BeforeLaunch(binder =>
        {
            binder.Unbind<INetworkService>();
            binder.Bind<INetworkService>().ToValue(Server);
            prepare?.Invoke(binder);
        }));

    protected byte[] Sign(string value) => _key.SignData(Encoding.UTF8.GetBytes(value), HashAlgorithmName.SHA1, RSASignaturePadding.Pkcs1);

    /// <summary>A section of the settings as the server sends it, signed (or not) with the test key.</summary>
    protected SettingsElementDto Section(string value, byte hash, bool signed = true) =>
        new() { Value = value, Hash = [hash, hash, hash], Signature = signed ? Sign(value) : Sign(value + " ") };

    /// <summary>Writes the settings cache of the current version before the start.</summary>
    protected void Cache(SettingsResponseDto settings)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, "settings.json"), Tarvisk.Core.Json.JsonMain.ToJsonStr(settings));
    }

    /// <summary>The version preference that makes the cache stand.</summary>
    protected static void CacheIsCurrent() => EnginePreferences.Instance.SetString("v", Application.Version);

    public override void Dispose()
    {
        Server.Dispose();
        _key.Dispose();
        base.Dispose();
    }
}
