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
    private readonly Func<MatchSessionAssets> _board;
    private MatchSessionAssets? _built;

    public LevelScreenLinkSource(IResourcesSource next, LevelScreenAssets level, Func<MatchSessionAssets> board)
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
        LevelScreenAssets.BoardLinkName => _built ??= _board(),
        _ => _next.Load(path),
    };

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
