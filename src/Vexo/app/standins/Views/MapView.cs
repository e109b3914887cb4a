using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Map;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>Stands in for the map screen: the current map's name on its own colour. Its owner replaces it.</summary>
public sealed class MapView : ViewBase
{
    [Inject]
    public MapModel MapModel { get; set; } = null!;

    public LocaleLabel? Title { get; set; }

    protected override void Start()
    {
        base.Start();
        if (Title is not null)
        {
            Title.Text = MapModel.CurrentMap.Name;
        }
    }

    internal static SceneObject Build()
    {
        var root = StandInViews.ScreenRoot<MapView>(ViewNames.MapView, StandInViews.MapColor, string.Empty, out var view);
        view.Title = root.Transform.Find("Title")!.SceneObject.GetComponent<LocaleLabel>();
        view.Title!.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0, 400);
        return root.SceneObject;
    }
}
