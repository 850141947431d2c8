namespace Engine.Tests.Core;

/// <summary>Small helpers to build scenes of probes.</summary>
public static class ProbeScene
{
    public static Probe AddProbe(this GameObject go, Journal journal, string label)
    {
        var probe = go.AddComponent<Probe>();
        probe.Journal = journal;
        probe.Label = label;
        return probe;
    }

    /// <summary>Only the lines whose call is one of <paramref name="calls"/>.</summary>
    public static List<string> Only(this Journal journal, params string[] calls) =>
        journal.Where(line => calls.Any(c => line.EndsWith("." + c, StringComparison.Ordinal))).ToList();
}
