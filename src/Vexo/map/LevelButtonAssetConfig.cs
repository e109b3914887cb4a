using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Engine.Drawing;

namespace Vexo.Map;

/// <summary>The authored sounds and meshes of a level button.</summary>
public sealed class LevelButtonAssetConfig : ConfigBase
{
    public SoundSettings? ClickSound { get; set; }

    public SoundSettings? DisabledClickSound { get; set; }

    /// <summary>Played when a button is shown, plays its "Medal" change or shows its puzzle.</summary>
    public SoundSettings? LevelShowSound { get; set; }

    public SoundSettings? LevelUnlockSound { get; set; }

    public SoundSettings? AddMedalSound { get; set; }

    public SoundSettings? BecomeGoldSound { get; set; }

    /// <summary>An open button of a level with one version.</summary>
    public Mesh? NoDotsMesh { get; set; }

    /// <summary>An open button of a level with several versions.</summary>
    public Mesh? NormalMesh { get; set; }

    public Mesh? LockedMesh { get; set; }

    /// <summary>A level whose versions are all completed.</summary>
    public Mesh? CompletedMesh { get; set; }
}
