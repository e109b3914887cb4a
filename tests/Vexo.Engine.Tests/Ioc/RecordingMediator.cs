using Vexo.Engine.Ioc;

namespace Vexo.Engine.Tests.Ioc;

/// <summary>A mediator that writes down its register and remove calls.</summary>
public abstract class RecordingMediator : Mediator
{
    public List<string> Calls { get; } = new();

    public override void OnRegister() => Calls.Add("register");

    public override void OnRemove() => Calls.Add("remove");
}
