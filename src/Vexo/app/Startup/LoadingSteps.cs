using Vexo.Analytics;
using Vexo.Analytics.Service;

namespace Vexo.App.Startup;

/// <summary>The product-analytics report of a start-up step reached: "LoadingStep_" and the step's number.</summary>
public static class LoadingSteps
{
    public static void LoadingStep(this IProductAnalytics analytics, int step, AnalyticParams? parameters = null) =>
        analytics.CustomEvent(DevToDevEvent.LoadingStep(step), parameters ?? new AnalyticParams());
}
