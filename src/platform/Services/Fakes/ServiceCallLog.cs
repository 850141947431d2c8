namespace Engine.Testing;

/// <summary>The calls made to recording fakes, in order, as text such as "Ads.ShowBanner(Bottom, Smart)".</summary>
public sealed class ServiceCallLog
{
    private readonly List<string> calls = new();

    /// <summary>Every call so far.</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>The calls whose text starts with a prefix ("Ads.", "Ads.Show"), in order.</summary>
    public List<string> Matching(string prefix) => calls.Where(c => c.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    /// <summary>Forgets the calls so far.</summary>
    public void Clear() => calls.Clear();

    internal void Add(string call) => calls.Add(call);
}
