using Hopvale;

namespace ClimberContent;

/// <summary>An interface with only the base behaviour, standing in for an interface whose own rules are not written yet.</summary>
public sealed class PlainInterface : GenericInterfaceController
{
}
