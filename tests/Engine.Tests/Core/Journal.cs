namespace Engine.Tests.Core;

/// <summary>The shared record of probe calls; a reference type that cloning keeps rather than copies.</summary>
public sealed class Journal : List<string>
{
}
