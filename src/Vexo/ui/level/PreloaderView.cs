using System.Globalization;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>The preloader: a piece of advice and the loading dots.</summary>
public sealed class PreloaderView : ViewBase
{
    public const string AdvicePrefix = "preloader_advice_";
    public const int AdviceCount = 7;

    public LocaleLabel? AdviceLabel { get; set; }

    public SceneObject? ProgressDots { get; set; }

    /// <summary>Draws the advice; a test seeds it.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The hook for a progress display; it shows nothing.</summary>
    public void SetProgress(int count, int total)
    {
    }

    /// <summary>The dots are shown exactly when no progress bar is.</summary>
    public void ShowProgressBar(bool isShown) => ProgressDots?.SetActive(!isShown);

    /// <summary>The advice key of a draw from 1 to 7.</summary>
    public static string AdviceKey(Random random) =>
        AdvicePrefix + random.Next(1, AdviceCount + 1).ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        ShowProgressBar(false);
        AdviceLabel?.SetTextByKey(AdviceKey(Random));
        base.Start();
    }
}
