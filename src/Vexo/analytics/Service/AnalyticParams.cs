namespace Vexo.Analytics.Service;

/// <summary>An ordered set of named integer or text values handed to the product-analytics SDK.</summary>
public sealed class AnalyticParams : List<KeyValuePair<string, object>>
{
    public void Add(string name, int value) => Add(new KeyValuePair<string, object>(name, value));

    public void Add(string name, string value) => Add(new KeyValuePair<string, object>(name, value));

    public void Add(string name, bool value) => Add(new KeyValuePair<string, object>(name, value));

    public object? Get(string name) => Find(p => p.Key == name).Value;
}
