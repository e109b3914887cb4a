namespace Vexo.Content.Bundles;

/// <summary>What an entry of a bundle is read as.</summary>
public enum AssetKind
{
    /// <summary>Text or bytes.</summary>
    Text = 0,
    Sprite = 1,
    Texture = 2,
    AudioClip = 3,

    /// <summary>A registered view template, named by the entry.</summary>
    Template = 4,

    /// <summary>A JSON asset of one of the game's classes, named by its "type".</summary>
    Authored = 5,
}
