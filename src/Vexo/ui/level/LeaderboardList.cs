using TarviskCore.Gui.Components.ScrollList.Core;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Scene;
using Vexo.Player.Models;

namespace Vexo.Ui.Level;

/// <summary>The friends' rows of a level leaderboard. Its cells come from shared pools, one per cell template, so
/// a window opened again reuses the cells of the last one; they all go back when the list is destroyed.</summary>
public sealed class LeaderboardList : ScrollList<LeaderboardFriendModel?, LeaderboardCell>
{
    public const string FirstCell = "FirstLeaderboardCell";
    public const string MeCell = "MeLeaderboardCell";
    public const string AverageCell = "AverageLeaderboardCell";

    /// <summary>The cells prepared for a template: most rows are common ones.</summary>
    public static int PoolSizeOf(string template) => string.Equals(template, AverageCell, StringComparison.Ordinal) ? 5 : 1;

    protected override void Awake()
    {
        if (ObjectPool.Instance is not null)
        {
            foreach (var template in Templates)
            {
                if (!ObjectPool.HavePooled(template))
                {
                    ObjectPool.CreatePool(template, PoolSizeOf(template.SceneObject.Name), isLazyInit: false, isRetainOverage: false, isAutoFill: true);
                }
            }
        }

        base.Awake();
    }

    protected override LeaderboardCell MakeCell(LeaderboardCell template)
    {
        if (ObjectPool.Instance is null || ObjectPool.Spawn(template) is not { } cell)
        {
            return base.MakeCell(template);
        }

        cell.Transform.SetParent(Transform, worldPositionStays: false);
        cell.SceneObject.SetActive(true);
        cell.Transform.LocalScale = System.Numerics.Vector3.One;
        return cell;
    }

    protected override void OnDestroy()
    {
        foreach (var cell in Cells.Concat(Pool).ToList())
        {
            cell.Unbind();
            cell.OnClick = null;
            ObjectPool.Recycle(cell);
        }

        Cells.Clear();
        base.OnDestroy();
    }
}
