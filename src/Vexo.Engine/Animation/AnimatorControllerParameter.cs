namespace Vexo.Engine.Animation;

/// <summary>A declared parameter of an <see cref="AnimatorController"/>: name, its hash, kind and starting value.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
    }

    public string Name { get; }

    public int NameHash { get; }

    public AnimatorControllerParameterType Type { get; }

    /// <summary>The value a float parameter starts with.</summary>
    public float DefaultFloat { get; set; }

    /// <summary>The value an integer parameter starts with.</summary>
    public int DefaultInt { get; set; }

    /// <summary>The value a bool parameter starts with.</summary>
    public bool DefaultBool { get; set; }

    public override string ToString() => $"{Name} ({Type})";
}
