using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Core.Resources;

namespace Vexo.Desktop.Samples;

/// <summary>What the samples take of the game's content, read as the game reads it: from the built-in bundles.</summary>
internal static class SampleTexts
{
    /// <summary>The English texts of the "Locale" link, and the interface sounds of the "AudioGui" link.</summary>
    public static void LoadEnglish()
    {
        ResourcesCache.SetupResourcesCache(AssetsNames.LocaleAssetsLinks);
        ResourcesCache.SetupResourcesCache(AssetsNames.AudioGuiAssetsLinks);
        AppManager.GetInstance().Localization.LoadLanguage("en", AssetsNames.LocaleSection);
    }
}
