namespace Vexo.Content.Bundles;

public sealed partial class RemoteAssetLinker
{
    /// <summary>One section of an asset-link object. Lookups read the section, its items and folder, and, for a
    /// recursive key, its sub-sections; the rest is authoring data.</summary>
    public sealed class LinkKey : LinkKeyBase
    {
        private readonly Dictionary<string, string> _remoteLinks = new(StringComparer.Ordinal);

        public List<string> ExternalPasses { get; set; } = new();

        /// <summary>When the items come from the folder: the file-name ending they must have (".asset").</summary>
        public string Filter { get; set; } = string.Empty;

        public bool IsExpanded { get; set; }

        public bool IsExternal { get; set; }

        public bool IsRecursive { get; set; }

        public bool IsRemote { get; set; }

        public List<SubLinkKey> SubLinkKeys { get; set; } = new();

        public Type? TargetType { get; set; }

        public string TypeName { get; set; } = string.Empty;

        /// <summary>The file name without extension of each external path, to that path; rebuilt on every read.</summary>
        public Dictionary<string, string> RemoteLinks
        {
            get
            {
                _remoteLinks.Clear();
                foreach (var path in ExternalPasses)
                {
                    var trimmed = path.TrimEnd('/', '\\');
                    _remoteLinks[System.IO.Path.GetFileNameWithoutExtension(trimmed)] = trimmed;
                }

                return _remoteLinks;
            }
        }
    }

    /// <summary>A sub-section of a recursive section, reachable through it or by its own section name.</summary>
    public sealed class SubLinkKey : LinkKeyBase
    {
    }
}
