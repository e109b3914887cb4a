using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Core;

/// <summary>Copying template components into the scene.</summary>
public static class SceneUtils
{
    /// <summary>A copy of the template's object, answering the copy's component of the template's type; none for none.</summary>
    public static T? Instantiate<T>(T? template) where T : Component
        => template is null ? null : SceneObject.Instantiate(template);

    /// <summary>The same, with the copy placed at a world position and rotation.</summary>
    public static T? Instantiate<T>(T? template, Vector3 position, Quaternion rotation) where T : Component
    {
        var copy = Instantiate(template);
        if (copy is not null)
        {
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }

        return copy;
    }
}
