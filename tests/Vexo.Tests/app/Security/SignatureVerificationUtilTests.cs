/*
 * Runs the signature check on a real signed level record, under a headless host whose resources
 * root decides which publickey.cer is found. The certificate and the count of its reads are static
 * state, so the state is reset before and after a test. A host must exist before the first check.
 * The last test goes one level up, to the choice between a local settings section and a remote
 * one, which rests on the same check.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Tarvisk.Core.Json;
using Vexo.App.Security;
using Vexo.Engine.Hosting;
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Tests.Content;

namespace Vexo.Tests.App.Security;

public sealed class SignatureVerificationUtilTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-sig-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost? _host;

    public SignatureVerificationUtilTests() => SignatureVerificationUtil.Reset();

    public void Dispose()
    {
        SignatureVerificationUtil.Reset();
        _host?.Dispose();
        // Only the test that writes its own certificate creates the folder; the others arrive here
        // with nothing to delete.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>A signed record of the packed level 2.</summary>
    private static LevelConfigDto PackedRecord() =>
        JsonMain.FromJsonStr<LevelGroupDto[]>(File.ReadAllText(Path.Combine(RepositoryResources.Folder, "Levels", "level_2.json")))![0].Configs![0];

    /// <summary>
    /// Call this before the first IsValid, because the certificate is looked up under this root and
    /// the outcome of that lookup is kept until Reset.
    /// </summary>
    private void Host(string resources) => _host = new HeadlessHost(new HeadlessHostOptions { ResourcesRoot = resources });

    [Fact]
    public void APackedRecord_Verifies_AndOneCharacterChangedDoesNot_WithTheCertificateReadOnce()
    {
        Host(RepositoryResources.Folder);
        var record = PackedRecord();

        Assert.True(SignatureVerificationUtil.IsValid(record.Data, record.Signature));
        // The last character is replaced by the next one in code order, a closing brace by a tilde
        // for instance. The length stays the same and only the content differs from what was
        // signed.
        Assert.False(SignatureVerificationUtil.IsValid(record.Data![..^1] + (char)(record.Data[^1] + 1), record.Signature));
        Assert.False(SignatureVerificationUtil.IsValid(record.Data, null));
        // Checked again after two refusals, to show that a failed check does not spoil the loaded
        // certificate; the four checks together cost one read.
        Assert.True(SignatureVerificationUtil.IsValid(record.Data, record.Signature));
        Assert.Equal(1, SignatureVerificationUtil.CertificateReads);
    }

    /// <summary>
    /// Three ways to have no usable key: no file at all, a well-formed certificate holding an
    /// elliptic curve key, and four bytes that are no certificate.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("ecdsa")]
    [InlineData("garbage")]
    public void WithoutAnRsaCertificate_EveryRecordFails(string certificate)
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "publickey.cer");
        if (certificate == "ecdsa")
        {
            using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
            var request = new CertificateRequest("CN=not rsa", key, HashAlgorithmName.SHA256);
            using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow, DateTimeOffset.UtcNow.AddDays(1));
            File.WriteAllBytes(path, made.Export(X509ContentType.Cert));
        }
        else if (certificate == "garbage")
        {
            File.WriteAllBytes(path, [1, 2, 3, 4]);
        }

        Host(_folder);
        using var log = new LogCapture();
        var record = PackedRecord();

        Assert.False(SignatureVerificationUtil.IsValid(record.Data, record.Signature));
        Assert.False(SignatureVerificationUtil.IsValid(record.Data, record.Signature));
        // Two failed checks but a single log line, so the failure to get a key is reported once
        // and not again for later records.
        Assert.Single(log.Entries, e => e.Message.StartsWith("Signature check: the certificate \"publickey\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("absent", false)]
    [InlineData("unsigned", false)]
    [InlineData("signed", true)]
    public void UpdatePropertyIfValid_TakesOnlyASignedRemoteSection_AndOnlyThenSetsTheFlag(string remote, bool taken)
    {
        Host(RepositoryResources.Folder);
        var record = PackedRecord();
        var local = new SettingsElementDto { Value = "local" };
        // The "unsigned" section does have a signature, three bytes that cannot match, so it takes
        // the path of a failed check and not that of a missing section. Its text is the same as in
        // the signed case, which leaves the signature as the only difference.
        var section = remote switch
        {
            "absent" => null,
            "unsigned" => new SettingsElementDto { Value = record.Data, Signature = [1, 2, 3] },
            _ => new SettingsElementDto { Value = record.Data, Signature = record.Signature },
        };

        var changed = false;
        var result = SignatureVerificationUtil.UpdatePropertyIfValid(local, section, ref changed);

        // Compares references: the caller gets one of the two objects it passed in, not a merged
        // copy.
        Assert.Same(taken ? section : local, result);
        Assert.Equal(taken, changed);
    }
}
