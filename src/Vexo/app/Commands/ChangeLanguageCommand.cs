using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>
/// Installs a language's texts (the downloaded file, else the packed ones) and makes it the selected language;
/// every localised label follows. A language without readable texts changes nothing.
/// </summary>
public sealed class ChangeLanguageCommand : Command
{
    [Inject]
    public string Lang { get; set; } = string.Empty;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    public override void Execute()
    {
        if (AppManager.GetInstance().Localization.LoadLanguage(Lang, AssetsNames.LocaleSection))
        {
            GameSettingsModel.SelectedLanguage = Lang;
        }
    }
}
