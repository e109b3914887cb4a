namespace Vexo.Core;

/// <summary>The parameters of an animator's state machine, as a state behaviour writes them.</summary>
public interface IAnimatorParameters
{
    void SetBool(string name, bool value);

    void SetTrigger(string name);

    void SetInteger(string name, int value);

    void SetFloat(string name, float value);
}
