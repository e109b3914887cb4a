namespace Vexo.Analytics.Sdk;

/// <summary>One conversion event: its token and the partner parameters that go with it.</summary>
public sealed class AttributionEvent
{
    private readonly List<KeyValuePair<string, string>> _partnerParameters = new();

    public AttributionEvent(string token)
    {
        Token = token;
    }

    public string Token { get; }

    public IReadOnlyList<KeyValuePair<string, string>> PartnerParameters => _partnerParameters;

    public void AddPartnerParameter(string name, string value) => _partnerParameters.Add(new(name, value));
}
