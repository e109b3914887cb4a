namespace Vexo.Net.Push;

/// <summary>Which response class a server method id is read into.</summary>
public interface IMessageCache
{
    Type? GetTypeFor(int methodId);

    /// <summary>Ties the class to the id unless the id already has one; the first registration wins.</summary>
    void Register(Type type, int methodId);
}
