using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Core.Resources;

namespace Vexo.Desktop.Samples;

/// <summary>The English texts for the samples, read as the game reads them: from the built-in "Locale" link.</summary>
internal static class SampleTexts
{
    public static void LoadEnglish()
    {
        ResourcesCache.SetupResourcesCache(AssetsNames.LocaleAssetsLinks);
        AppManager.GetInstance().Localization.LoadLanguage("en", AssetsNames.LocaleSection);
    }
}
