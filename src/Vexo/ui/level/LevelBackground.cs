using System.Numerics;
using Vexo.Core.Resources;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Level;

/// <summary>The level screen's background, which carries the characters in its holder.</summary>
public sealed class LevelBackground : Component
{
    /// <summary>The resource section of the characters' templates.</summary>
    public const string CharactersSection = "LevelCharacters";

    /// <summary>Where the characters stand.</summary>
    public RectTransform? CharacterHolder { get; set; }

    /// <summary>The last character placed.</summary>
    public SceneObject? Character { get; private set; }

    /// <summary>Places the character of that template in the holder and returns its animator; null without one.</summary>
    public Animator? AddBird(string name)
    {
        if (ResourcesCache.GetObject<Template>(CharactersSection, name) is not { } template)
        {
            return null;
        }

        Character = template.Instantiate(CharacterHolder?.Transform ?? Transform);
        return Character.GetComponentInChildren<Animator>();
    }

    /// <summary>The holder's centre in world space, or the background's own place without a holder.</summary>
    public Vector3 HolderCentre()
    {
        if (CharacterHolder is not { } holder)
        {
            return Transform.Position;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        holder.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2f;
    }
}
