using Vexo.Board.View.Assets;
using Vexo.Core.Resources;

namespace Vexo.Ui.Level.Templates;

/// <summary>
/// Serves the two asset links made in code, which no bundle holds: the level screens' assets and the board's
/// (made on their first load); every other link goes to the source it stands in front of.
/// </summary>
public sealed class LevelScreenLinkSource : IResourcesSource
{
    private readonly IResourcesSource _next;
    private readonly LevelScreenAssets _level;
    private readonly Func<IEnumerable<MatchSessionAssets?>> _board;
    private MatchSessionAssets? _built;
    private IEnumerator<MatchSessionAssets?>? _building;

    /// <param name="next">The source of every other link.</param>
    /// <param name="level">The level screens' assets.</param>
    /// <param name="board">The making of the board's assets, in steps (see <see cref="MatchSessionAssets.Building"/>).</param>
    public LevelScreenLinkSource(IResourcesSource next, LevelScreenAssets level, Func<IEnumerable<MatchSessionAssets?>> board)
    {
        _next = next ?? throw new ArgumentNullException(nameof(next));
        _level = level ?? throw new ArgumentNullException(nameof(level));
        _board = board ?? throw new ArgumentNullException(nameof(board));
    }

    /// <summary>The board's assets once loaded, or null.</summary>
    public MatchSessionAssets? Board => _built;

    public IAssetLinker? Load(string path) => path switch
    {
        LevelScreenAssets.LinkName => _level,
        LevelScreenAssets.BoardLinkName => BuildBoard(),
        _ => _next.Load(path),
    };

    /// <summary>
    /// Makes one step of the board's assets ahead of their link's load, so that a loading view can spread them over
    /// frames; false once they are made (the load then only takes them). A load before the last step makes the rest.
    /// </summary>
    public bool BuildBoardStep()
    {
        if (_built is not null)
        {
            return false;
        }

        _building ??= _board().GetEnumerator();
        if (!_building.MoveNext())
        {
            throw new InvalidOperationException("The board's assets ended without being made.");
        }

        if (_building.Current is not { } built)
        {
            return true;
        }

        _built = built;
        _building.Dispose();
        _building = null;
        return false;
    }

    private MatchSessionAssets BuildBoard()
    {
        while (BuildBoardStep())
        {
        }

        return _built!;
    }

    public IResourceLoad LoadAsync(string path) =>
        path is LevelScreenAssets.LinkName or LevelScreenAssets.BoardLinkName ? new DoneLoad(Load(path)) : _next.LoadAsync(path);

    public void Unload(IAssetLinker linker)
    {
        if (!ReferenceEquals(linker, _level) && !ReferenceEquals(linker, _built))
        {
            _next.Unload(linker);
        }
    }

    public void UnloadUnusedAssets() => _next.UnloadUnusedAssets();

    private sealed class DoneLoad(IAssetLinker? linker) : IResourceLoad
    {
        public bool IsDone => true;

        public float Progress => 1f;

        public object? Asset => linker;
    }
}
