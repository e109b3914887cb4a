/*
 * Turns a level number into a LevelConfig, or into false with an error text. TryLoad takes the
 * pack text through ReadRecord, checks the record's signature with the key from the resource
 * store, and only then hands the data to TryRead. TryRead checks no signature, so a direct caller
 * gets whatever its text parses to.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography.X509Certificates;
using Tarvisk.Core;
using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Levels.Format;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Resources;
using Vexo.Net.Messages;

namespace Vexo.Desktop.Level;

/// <summary>A level of the packed level pack, read as the game reads a level record: its text is only taken when
/// its signature checks out against the packed public key.</summary>
internal static class PackedLevel
{
    public const string PublicKeyPath = "publickey.cer";

    public static bool TryLoad(int level, [NotNullWhen(true)] out LevelConfig? config, [NotNullWhen(false)] out string? error)
    {
        config = null;
        var store = World.Require().Resources;
        var path = "Levels/level_" + level.ToString(CultureInfo.InvariantCulture);
        if (!store.TryLoad<TextAsset>(path, out var text, out error))
        {
            return false;
        }

        // A record lacking either its data or its signature is refused just like text that could
        // not be parsed.
        if (ReadRecord(text.Text) is not { Data: { } data, Signature: { } signature })
        {
            error = $"{path} holds no signed level record.";
            return false;
        }

        if (!store.TryLoad<TextAsset>(PublicKeyPath, out var key, out error))
        {
            return false;
        }

        using (var certificate = X509CertificateLoader.LoadCertificate(key.Bytes))
        using (var rsa = certificate.GetRSAPublicKey())
        {
            // GetRSAPublicKey gives null for a certificate with another kind of key; that counts
            // as a mismatch too.
            if (rsa is null || !SecurityProvider.Verify(data, signature, rsa))
            {
                error = $"The level record of {path} does not match its signature.";
                return false;
            }
        }

        // Level 12 is parsed under the name "12_1"; path serves only as the label in the error
        // text.
        return TryRead(data, level.ToString(CultureInfo.InvariantCulture) + "_1", path, out config, out error);
    }

    /// <summary>Reads a level text as the game does.</summary>
    public static bool TryRead(string data, string levelName, string label, [NotNullWhen(true)] out LevelConfig? config,
        [NotNullWhen(false)] out string? error)
    {
        config = null;
        BindManager.Bind<ILevelEditorConfigService>().To<LevelEditorConfigServiceVexo>().ToSingleton();
        if (!Parser.TryDeserialize(data, levelName, out var parsed, out error))
        {
            return false;
        }

        var set = new LevelSet();
        set.ConvertFrom(parsed);
        config = set.MainConfig;
        // Exactly one of config and error is non-null on return, as the NotNullWhen attributes
        // promise callers.
        error = config is null ? $"{label} has no main configuration." : null;
        return config is not null;
    }

    /// <summary>The first record of the pack file, or null when the text is no level group list.</summary>
    private static LevelConfigDto? ReadRecord(string text)
    {
        try
        {
            // A JSON null, an empty list or a first group without configs falls through to null;
            // later groups and records are ignored.
            return JsonMain.FromJsonStr<LevelGroupDto[]>(text)?.FirstOrDefault()?.Configs?.FirstOrDefault();
        }
        catch (Exception ex) when (ex is JsonException or InvalidCastException)
        {
            return null;
        }
    }
}
