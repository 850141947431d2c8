namespace Engine.Tests.Core;

/// <summary>The shared record of probe calls.</summary>
public sealed class Journal : List<string>
{
}
