using Vexo.Analytics.Marketing;
using Vexo.Core;
using Vexo.Engine.Scene;

namespace Vexo.Analytics.Outside;

/// <summary>
/// Makes the first scene's objects of the outside services, with their keys and tokens from the build settings:
/// the product-analytics, attribution and crash-report components on one object, and the marketing client on
/// "TarviskBo". Each object is filled while inactive, so its components wake with their settings in place.
/// </summary>
public static class OutsideAnalyticsScene
{
    public const string ObjectName = "OutsideAnalytics";
    public const string PushSenderIdSetting = "DevToDevAnalytics.FirebaseSenderId";

    public static SceneObject CreateSdkObject(AppSettings settings, Transform? parent = null)
    {
        AdjustEventName.Configure(settings);
        var holder = new SceneObject(ObjectName, parent);
        holder.SetActive(false);
        var product = holder.AddComponent<DevToDevAnalytics>();
        product.Settings = settings;
        product.FirebaseSenderId = settings.Get(PushSenderIdSetting);
        var attribution = holder.AddComponent<AdjustTracker>();
        attribution.AppAndroidToken = settings.Get(AdjustTracker.AppAndroidTokenSetting) ?? AdjustTracker.PlaceholderToken;
        attribution.AppIosToken = settings.Get(AdjustTracker.AppIosTokenSetting) ?? AdjustTracker.PlaceholderToken;
        holder.AddComponent<FaultlineSceneBehaviour>().AppKey = settings.Get(FaultlineSceneBehaviour.AppKeySetting);
        holder.SetActive(true);
        return holder;
    }

    /// <summary>The marketing client; create it after <see cref="TarviskAnalytics.Init"/>.</summary>
    public static SceneObject CreateMarketingObject(AppSettings settings, Transform? parent = null)
    {
        var holder = new SceneObject(TarviskAnalytics.ObjectName, parent);
        holder.SetActive(false);
        var marketing = holder.AddComponent<TarviskAnalytics>();
        marketing.AppId = settings.GetInt(TarviskAnalytics.AppIdSetting) ?? 0;
        marketing.Net = settings.GetInt(TarviskAnalytics.NetSetting) ?? 0;
        holder.SetActive(true);
        return holder;
    }
}
