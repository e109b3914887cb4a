using System.Collections;
using Vexo.App;
using Vexo.App.Localization;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Networking;
using Vexo.Engine.Scene;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.Commands;

/// <summary>
/// Start-up step 12: when the balance settings named a newer localisation archive, it is fetched from the archive
/// host in the background and its texts replace the downloaded ones; the chain goes on at once. The archive is
/// unpacked aside and moved into place only whole, and its hash is stored only then, so a failed or damaged
/// download leaves the old texts and is tried again at the next start.
/// </summary>
public sealed class UpdateLocalizationCommand : Command
{
    /// <summary>The path of the archives on the archive host.</summary>
    public const string ArchivePath = "/live/langs/";

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public BuildSettings BuildSettings { get; set; } = null!;

    [Inject]
    public ChangeLanguageSignal ChangeLanguageSignal { get; set; } = null!;

    [Inject(ContextKeys.ContextView)]
    public SceneObject ContextView { get; set; } = null!;

    public override void Execute()
    {
        if (string.IsNullOrEmpty(GameSettingsModel.LocaleZip) || !NetworkService.IsReachable)
        {
            return;
        }

        var address = LocaleArchive.Address(BuildSettings.LocaleArchiveHost, GameSettingsModel.LocaleZip);
        if (address is null)
        {
            return;
        }

        ContextView.GetComponent<ContextView>()!.StartRoutine(Load(address));
    }

    /// <summary>Downloads the archive, unpacks it and reloads the selected language.</summary>
    public IEnumerator Load(string address)
    {
        using var request = WebRequest.Get(address);
        yield return request.Send();
        if (request.Result != WebRequestResult.Success)
        {
            Log.Error("Localization Update Failed:" + request.Error);
            yield break;
        }

        if (!LocaleArchive.Unpack(request.Bytes))
        {
            yield break;
        }

        if (GameSettingsModel.LocaleZipHash is { } hash)
        {
            new App.Settings.SettingsCache(FileUtils.GetPersistandPath(), EnginePreferences.Instance).SaveLocalizationHash(hash);
        }

        Log.Info("Localization Updated: " + GameSettingsModel.LocaleZip);
        ChangeLanguageSignal.Dispatch(GameSettingsModel.SelectedLanguage);
    }

    /// <summary>The texts file an archive entry is written to, or null for an entry that names no language.</summary>
    public static string? OnEachFileOutputFullPath(string entryName) => LocaleArchive.OutputPath(entryName);
}
